namespace KestrineGames.Platformer;

/// <summary>Signals in every frame in which it sees its target along a line, and once more, off, when it loses sight.</summary>
public sealed class RayTrigger : SignalTriggerBase
{
    [Field] LayerMask _platformMask = LayerMask.Of(Layer.Platforms, Layer.MovingPlatforms, Layer.Pushables);
    [Field] LayerMask _targetMask = Layer.Player;
    [Field] Transform? _raycastOriginTransform;
    [Field] float _rayDistance = 19.2f;
    [Field] float _checkInterval = 0.1f;

    bool _detectingTarget;

    protected override void Update()
    {
        if (Time.Elapsed < LastActivateTime + _checkInterval)
            return;

        if (SeesTarget())
        {
            Activate();
            _detectingTarget = true;
        }
        else if (_detectingTarget)
        {
            Deactivate();
            _detectingTarget = false;
        }
    }

    bool SeesTarget()
    {
        var eye = _raycastOriginTransform ?? Transform;
        var target = Physics2D.Raycast(eye.Position, eye.Right, _rayDistance, _targetMask);
        return target.IsHit && !Physics2D.Raycast(eye.Position, eye.Right, target.Distance, _platformMask).IsHit;
    }
}
