/*
 * Being stood on does nothing here; StartShaking begins the shake, or the fall if there is no
 * delay, and Fall adds speed after the base step.
 */
namespace KestrineGames.Platformer;

/// <summary>A platform that falls, faster and faster, only when it is told to.</summary>
public sealed class FallingPlatformEx : FallingPlatform
{
    [Field] float _gravityScale = 1;
    [Field] WiredEvent _onFallBegin = new();

    bool _hasBegunToFall;

    public void StartShaking()
    {
        if (TimeBeforeFall > 0)
            Shaking = true;
        else
            FallInstantly();
    }

    public void FallInstantly() => Timer = -1;

    protected override void OnStoodOn() { }

    protected override void Fall()
    {
        if (!_hasBegunToFall)
        {
            _hasBegunToFall = true;
            _onFallBegin.Invoke();
        }

        base.Fall();
        // With a gravity of -10 and a scale of 1, FallSpeed grows by 10 in a second.
        FallSpeed -= _gravityScale * Physics2D.Gravity.Y * Time.DeltaTime;
    }
}
