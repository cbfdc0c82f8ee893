/*
 * Moves an object along points given relative to an origin, in whichever engine callback
 * UpdateMode names. Each update goes from ExecuteUpdate to Move, which waits out any delay, takes
 * a step and measures the distance left. Close enough to the target, Arrive starts the next wait
 * and NextIndex picks the next point or ends the trip. Subclasses can replace the conditions, the
 * step, the choice of point and the space that positions are in.
 */
namespace FalseFloor.Kit;

/// <summary>Moves its object through a list of points. It runs before characters, which then follow it in the same frame.</summary>
[RunOrder(RunOrders.Movers)]
public class PathMovement : Component
{
    Vector2 _origin;
    bool _originRecorded;
    Vector2 _previousPoint;
    float _waiting;
    float _distanceToNextPoint;

    [Field] public List<PathElement> PathElements { get; set; } = [];
    [Field] public CycleOptions CycleOption { get; set; }
    [Field] public MovementDirection LoopInitialMovementDirection { get; set; }
    [Field] public float MovementSpeed { get; set; } = 1;
    [Field] public PossibleAccelerationType AccelerationType { get; set; }

    /// <summary>The speed factor over a segment; without one it falls evenly from 1 to 0.</summary>
    [Field] public Curve? Acceleration { get; set; }

    [Field] public UpdateModes UpdateMode { get; set; }
    [Field] public AlignmentMode AlignmentMode { get; set; }
    /// <summary>
    /// The distance left must be less than this, so at 0 no point would ever count as reached.
    /// </summary>
    [Field] public float MinDistanceToGoal { get; set; } = 0.1f;

    public Vector2 CurrentSpeed { get; set; }
    public virtual bool CanMove { get; set; }
    public bool HasEnded { get; protected set; }

    /// <summary>Whether a character standing on it goes along.</summary>
    public virtual bool CarriesRiders => true;

    /// <summary>The index of the point that it is heading for.</summary>
    public int CurrentIndex { get; protected set; }

    /// <summary>1 towards the last point, -1 towards the first, 0 after the end of a one-way trip.</summary>
    protected int Direction { get; set; } = 1;

    /// <summary>The object's position in the space of the path, which is the world unless a subclass says otherwise.</summary>
    protected virtual Vector2 PathPosition
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    Vector2 CurrentPoint => PathElements[CurrentIndex].PathElementPosition;

    public virtual void ResetPath()
    {
        Initialization();
        CanMove = false;
        // This comes after Initialization, which allows movement and puts the object on the first
        // point instead of the origin.
        PathPosition = _origin;
    }

    public virtual void ChangeDirection()
    {
        Direction = -Direction;
        HeadForNextPoint();
    }

    public virtual void UpdateOriginalTransformPosition(Vector2 origin) => _origin = origin;

    public Vector2 GetOriginalTransformPosition() => _origin;

    public void SetOriginalTransformPositionStatus(bool recorded) => _originRecorded = recorded;

    public bool GetOriginalTransformPositionStatus() => _originRecorded;

    /// <summary>
    /// Worked out anew at each use, so a change of origin or rotation also shifts the point that
    /// the object is already heading for.
    /// </summary>
    public virtual Vector2 PointPosition(Vector2 relativePointPosition) => _origin + AlignmentMode switch
    {
        AlignmentMode.ThisRotation => relativePointPosition.Rotated(Transform.Rotation),
        AlignmentMode.ParentRotation => relativePointPosition.Rotated(Transform.Parent?.Rotation ?? 0),
        _ => relativePointPosition,
    };

    protected override void Awake() => Initialization();

    protected override void FixedUpdate() => ExecuteUpdate(UpdateModes.FixedUpdate);

    protected override void Update() => ExecuteUpdate(UpdateModes.Update);

    protected override void LateUpdate() => ExecuteUpdate(UpdateModes.LateUpdate);

    protected virtual void Initialization()
    {
        HasEnded = false;
        CanMove = true;
        // Recorded once, since a later reset finds the object somewhere along the path. Clearing
        // the flag makes the next Initialization record the origin again.
        if (!_originRecorded)
            (_origin, _originRecorded) = (PathPosition, true);
        if (PathElements.Count == 0)
            return;

        Direction = LoopInitialMovementDirection == MovementDirection.Descending ? -1 : 1;
        CurrentIndex = 0;
        _previousPoint = Vector2.Zero;
        _waiting = 0;
        PathPosition = PointPosition(CurrentPoint);
    }

    protected virtual void PointReached() { }

    protected virtual void EndReached() { }

    protected void HeadForNextPoint()
    {
        if (PathElements.Count == 0)
            return;

        _previousPoint = CurrentPoint;
        // A single point has no successor: NextIndex would turn at the start and return 1, which
        // is outside the list.
        if (PathElements.Count > 1)
            CurrentIndex = NextIndex(PathElements.Count - 1);
    }

    /// <summary>Chooses the point after <see cref="CurrentIndex"/>, turning or ending the trip as the cycle asks.</summary>
    protected virtual int NextIndex(int last)
    {
        bool atStart = CurrentIndex <= 0;
        bool atEnd = CurrentIndex >= last;
        switch (CycleOption)
        {
            case CycleOptions.Loop:
                // Adding the count before the remainder keeps the index from going negative: with
                // four points, going down from 0 gives (0 - 1 + 4) % 4 = 3.
                return (CurrentIndex + Direction + last + 1) % (last + 1);
            case CycleOptions.Random:
                return (CurrentIndex + Rng.Range(1, last + 1)) % (last + 1);
            case CycleOptions.OnlyOnce when atEnd:
                (Direction, HasEnded) = (0, true);
                return CurrentIndex;
            case CycleOptions.StopAtBounds when (atStart && Direction < 0) || (atEnd && Direction > 0):
                // The turn below still happens, so the index already points back inside the path
                // and clearing HasEnded is enough to send the object back.
                HasEnded = true;
                break;
        }

        Direction = atStart ? 1 : atEnd ? -1 : Direction;
        return CurrentIndex + Direction;
    }

    protected virtual void Move()
    {
        _waiting -= Time.DeltaTime;
        if (_waiting > 0)
            return;

        var start = PathPosition;
        MoveAlongThePath();
        // Measured from the real displacement, so it covers easing and any subclass's way of
        // moving. ExecuteUpdate has ruled out a zero time step.
        CurrentSpeed = (PathPosition - start) / Time.DeltaTime;
        _distanceToNextPoint = Vector2.Distance(PathPosition, PointPosition(CurrentPoint));
        if (_distanceToNextPoint < MinDistanceToGoal)
            Arrive();
    }

    protected virtual void MoveAlongThePath()
    {
        var target = PointPosition(CurrentPoint);
        // A distance for the other types, but for EaseOut a share of what is left: speed 2 over
        // 0.02 seconds covers 4% of it.
        float step = MovementSpeed * Time.DeltaTime;
        PathPosition = AccelerationType switch
        {
            PossibleAccelerationType.EaseOut => Maths.Lerp(PathPosition, target, step),
            PossibleAccelerationType.AnimationCurve => Maths.MoveTowards(PathPosition, target, step * CurveFactor()),
            _ => Maths.MoveTowards(PathPosition, target, step),
        };
    }

    void ExecuteUpdate(UpdateModes mode)
    {
        if (mode != UpdateMode || Time.DeltaTime <= 0)
            return;

        // Stays zero while the object waits, is held back or has ended its trip.
        CurrentSpeed = Vector2.Zero;
        if (PathElements.Count > 0 && !HasEnded && CanMove)
            Move();
    }

    void Arrive()
    {
        // The delay belongs to the point just reached, so it is read before HeadForNextPoint
        // changes the index. PointReached also still sees that index.
        _waiting = PathElements[CurrentIndex].Delay;
        PointReached();
        HeadForNextPoint();
        _distanceToNextPoint = Vector2.Distance(PathPosition, PointPosition(CurrentPoint));
        if (!HasEnded)
            return;

        EndReached();
        CurrentSpeed = Vector2.Zero;
    }

    float CurveFactor()
    {
        float segment = Vector2.Distance(_previousPoint, CurrentPoint);
        if (segment <= 0)
            return 0;

        // With 3 left of a segment of 4, progress is 0.25 and the factor without a curve is 0.75.
        // The distance is the one measured at the end of the previous move.
        float progress = 1 - _distanceToNextPoint / segment;
        return Acceleration?.Evaluate(progress) ?? Maths.Clamp01(1 - progress);
    }
}
