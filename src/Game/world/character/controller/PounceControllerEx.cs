/*
 * Adjusts the base controller's ground margin, speed limit and handling of volumes. Entering a
 * volume goes to the base and records in _stoodOnIce whether it was ice. While that is set,
 * leaving ice is kept from the base, so its parameters last until other ground is touched, when
 * LeaveIce resets them, or another volume is entered.
 */
namespace KestrineGames.Platformer;

/// <summary>The game's controller: it holds on to ledges a little longer, caps its pace, and stays slippery after ice.</summary>
public sealed class PounceControllerEx : PounceController
{
    const float TopSpeed = 10;

    bool _stoodOnIce;

    /// <summary>Raised on entering any volume but ice.</summary>
    public event Action<PhysicsVolume>? OnEnterPhysicsVolume;

    /// <summary>
    /// Grows with the distance covered in a frame, in either direction: at speed 10 and a step of
    /// 0.02 seconds it adds 0.2.
    /// </summary>
    protected override float GroundMargin => RayExtraLengthHorizontal + MathF.Abs(Speed.X * Time.DeltaTime);
    /// <summary>
    /// Can only lower the base's limit: 15 becomes 10, while 8 stays 8.
    /// </summary>
    protected override float MaxKeptHorizontalSpeed => MathF.Min(TopSpeed, base.MaxKeptHorizontalSpeed);

    public void SetColliderActive(bool value) => BoxCollider.Enabled = value;

    public override void AddForce(Vector2 force)
    {
        base.AddForce(force);
        // Forces beyond the top speed are logged, not clipped; the base has already received the
        // full value.
        if (MathF.Abs(force.X) > TopSpeed)
            Log.Debug($"Add Force {force}");
    }

    public override void AddHorizontalForce(float x)
    {
        base.AddHorizontalForce(x);
        if (MathF.Abs(x) > TopSpeed)
            Log.Debug($"Add H Force {x}");
    }

    public override void SetForce(Vector2 force)
    {
        base.SetForce(force);
        if (MathF.Abs(force.X) > TopSpeed)
            Log.Debug($"Set Force {force}");
    }

    public override void SetPusherPlatform(PathMovement? newPusherPlatform)
    {
        base.SetPusherPlatform(newPusherPlatform);
        Log.Debug($"pusherPlatform:{newPusherPlatform} [{WallClock.Now.Ticks}]");
    }

    protected override void Initialization()
    {
        base.Initialization();
        ResetParameters();
    }

    /// <summary>
    /// Ground outside the moving platform layers gives null without a search by the base.
    /// </summary>
    protected override PathMovement? FindPathMover(Collider2D ground) =>
        ground.GameObject.IsInLayerMask(MovingPlatformMask) ? base.FindPathMover(ground) : null;

    protected override void OnColliderEnter(Collider2D other)
    {
        // A collider without a volume is not passed to the base; here it matters only as ground
        // that ends the ice.
        if (other.GetComponent<PhysicsVolume>() is not { } volume)
        {
            if (_stoodOnIce && other.GameObject.IsInLayerMask(PlatformMask | OneWayPlatformMask))
                LeaveIce();
            return;
        }

        base.OnColliderEnter(other);
        _stoodOnIce = volume is IceZone;
        if (!_stoodOnIce)
            OnEnterPhysicsVolume.InvokeEach(volume);
    }

    protected override void OnColliderExit(Collider2D other)
    {
        // Jumping off ice ends here without effect. Once another volume has cleared the flag,
        // leaving the ice reaches the base again.
        if (!_stoodOnIce || other.GetComponent<IceZone>() is null)
            base.OnColliderExit(other);
    }

    void LeaveIce()
    {
        // The base was not told of the exit from the ice, so the parameters have to be reset here.
        ResetParameters();
        _stoodOnIce = false;
    }
}
