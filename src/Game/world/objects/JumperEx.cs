/*
 * A trigger contact only stores the body; LateUpdate launches it and forgets it. Alongside, State
 * drives the sprite: Prepare on contact, Up while Update stretches it from the compressed to the
 * full size, None when that is done. Subclasses replace IsBehind and Launch to throw in another
 * direction.
 */
namespace KestrineGames.Platformer;

/// <summary>A pad that throws a character up by a set height, with a squash and a stretch.</summary>
public class JumperEx : Component
{
    [Field] SpriteRenderer? _scaleTarget;
    [Field] Transform? _objBounce;
    [Field] Transform? _targetBouncePos;
    [Field] Ease _animationCurve = Ease.OutBack;
    [Field] FeedbackPlayer? _bounceFeedback;
    [Field] Vector2 _sizeCompressed = new(0.5f);
    [Field] Vector2 _sizeFull = Vector2.One;
    [Field] float _expandAnimDuration = 0.2f;

    PounceController? _controller;
    float _startTime;

    protected enum JumpState
    {
        None,
        Prepare,
        Up,
    }

    [Field] public float JumpPlatformBoost { get; set; } = 5;
    [Field] public bool CanBeActivatedFromBelow { get; set; }
    [Field] public bool PreventJumpIfCharacterIsGrounded { get; set; }

    protected JumpState State { get; private set; }

    public Vector2 GetRendererSize() => _scaleTarget?.Size ?? default;

    public void SetRendererSize(Vector2 size) => _scaleTarget?.Size = size;

    protected virtual bool IsBehind(Vector2 position) => position.Y < Transform.Position.Y;

    protected virtual void Launch(PounceController controller)
    {
        // The speed that just reaches a height is the root of 2 * height * gravity. Gravity is
        // negated because it has to be negative here: a boost of 5 with a gravity of -10 gives 10.
        controller.SetVerticalForce(MathF.Sqrt(2 * JumpPlatformBoost * -controller.Parameters.Gravity));
        if (controller.GetComponent<CharacterJump>() is { } jump)
        {
            jump.CanJumpStop = false;
            jump.SetJumpFlags();
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if ((IsBehind(other.Transform.Position) && !CanBeActivatedFromBelow) || other.GetComponent<PounceController>() is not { } body)
            return;

        // Needs ground in this frame and in the last, so a body that has only just landed is still
        // thrown.
        bool walkedOn = PreventJumpIfCharacterIsGrounded && body.State is { IsGrounded: true, WasGroundedLastFrame: true };
        _controller = walkedOn ? null : body;
        if (!walkedOn)
            State = JumpState.Prepare;
    }

    protected override void Update()
    {
        if (_scaleTarget is null)
            return;

        Animate();
        if (_targetBouncePos is not null)
            _objBounce?.Position = _targetBouncePos.Position;
    }

    protected override void LateUpdate()
    {
        if (_controller is null)
            return;

        Launch(_controller);
        _bounceFeedback?.PlayFeedbacks();
        // One contact gives one launch; if the body were kept, it would be thrown again in every
        // frame.
        _controller = null;
    }

    void Animate()
    {
        // Restarts the clock, so a new contact during a stretch plays it again from the compressed
        // size.
        if (State == JumpState.Prepare)
            (State, _startTime) = (JumpState.Up, Time.Elapsed);
        if (State != JumpState.Up)
            return;

        float progress = (Time.Elapsed - _startTime) / _expandAnimDuration;
        SetRendererSize(Vector2.Lerp(_sizeCompressed, _sizeFull, _animationCurve.Evaluate(progress)));
        if (progress >= 1)
            State = JumpState.None;
    }
}
