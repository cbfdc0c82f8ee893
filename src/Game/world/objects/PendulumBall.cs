namespace KestrineGames.Platformer;

/// <summary>Swings a ball on a rope, evenly and for ever.</summary>
public sealed class PendulumBall : Component
{
    [Field] float _maxAngleDeflection = 30;
    [Field] float _periodTime = 3;

    /// <summary>Where in its swing it begins, in half turns: -0.5 is far left, 0 the bottom and 0.5 far right.</summary>
    [Field] float _beginAngleNormalized = -0.5f;

    [Field] float _ropeLength = 5;
    [Field] Transform _ropeRender = null!;
    [Field] Transform _pivot = null!;
    [Field] Transform _ball = null!;
    [Field] FeedbackPlayer? _swingFeedback;

    float _moveTimer;
    float _anglePreviousFrame;

    public float GetAngle() => _maxAngleDeflection * MathF.Sin(_moveTimer * MathF.Tau / _periodTime + _beginAngleNormalized * MathF.PI);

    protected override void Start()
    {
        _ball.LocalPosition = new Vector2(0, -_ropeLength);
        _ropeRender.LocalScale = new Vector2(1, _ropeLength);
        _pivot.LocalRotation = _anglePreviousFrame = GetAngle();
    }

    protected override void FixedUpdate()
    {
        float angle = GetAngle();
        _pivot.LocalRotation = angle;
        _moveTimer += Time.DeltaTime;
        if (_moveTimer >= _periodTime)
            _moveTimer -= _periodTime;

        if (angle < 0 != _anglePreviousFrame < 0)
            _swingFeedback?.PlayFeedbacks();
        _anglePreviousFrame = angle;
    }
}
