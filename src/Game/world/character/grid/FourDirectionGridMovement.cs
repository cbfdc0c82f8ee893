namespace KestrineGames.Platformer;

/// <summary>Moves a transform one whole cell at a time, remembers one further step, and refuses a step into a platform.</summary>
public sealed class FourDirectionGridMovement : GridMovement
{
    const float Tolerance = 1e-4f;

    /// <summary>The character's own transform, or one that carries it along.</summary>
    [Field] Transform _targetTransform = null!;

    Vector2? _queueDestination;

    protected override void HandleInput()
    {
        _queueDestination = RequestedCell ?? _queueDestination;
        if (Destination is null && _queueDestination is { } queued)
            Destination = _queueDestination = ChooseStep(queued);
    }

    protected override void FixedUpdate()
    {
        if (AbilityInitialized)
            HandleMovement();
    }

    protected override void Halt()
    {
        base.Halt();
        _queueDestination = null;
    }

    Vector2 ChooseStep(Vector2 cell)
    {
        var way = CellToWorld(cell) - Transform.Position;
        if (way.Length() > Tolerance && Physics2D.Raycast(Transform.Position, way, way.Length(), Controller.PlatformMask).IsHit)
            return GridPosition;

        // Off its row or its column, it gets back in line first.
        bool isDiagonal = MathF.Abs(way.X) > Tolerance && MathF.Abs(way.Y) > Tolerance;
        return isDiagonal ? cell with { Y = GridPosition.Y } : cell;
    }

    void HandleMovement()
    {
        var way = Destination is { } cell ? CellToWorld(cell) - Transform.Position : Vector2.Zero;
        float stride = MovementSpeed * Time.DeltaTime;
        SetWalking(way.Length() > Tolerance);
        if (way.Length() > stride + Tolerance)
        {
            _targetTransform.Position += way.Normalized() * stride;
            return;
        }

        _targetTransform.Position += way;
        Destination = null;
    }
}
