/*
 * Moves one pooled icon from a reward's source to a counter. CurrencyDisplay sets the counter and
 * the last-icon flag, then calls one of the Fly methods; both end in FlyFromUIToUI, which places
 * the icon and starts CoMove. That routine drifts, jumps, hides the icon and reports the landing.
 * Its waits, not the ends of the tweens, time these steps, so an override of TweenMove or
 * TweenJump must keep to the given durations.
 */
namespace KestrineGames.Platformer;

/// <summary>One icon of a reward: it drifts out from its source and jumps into a counter, in real time.</summary>
public class GemFlyToBoard : Component
{
    /// <summary>Its distances are given in world units, as those of effects on a canvas are.</summary>
    const float CanvasUnitsPerUnit = 100;

    const float FullTurn = 360;

    [Field] float spreadRange = 3;
    [Field] float spreadTime = 0.5f;
    [Field] float jumpPower = 1;
    [Field] float flyTime = 0.6f;

    /// <summary>Whether the last icon sets every counter to the true amount.</summary>
    [Field] public bool UpdateDisplayOnLastGem { get; set; } = true;

    public int GemValue { get; set; }
    public bool IsLastGem { get; set; }
    public CurrencyDisplay? CurrencyDisplay { get; set; }

    public void FlyFromWorldToUI(int amountPerGem, Vector2 worldPos, Vector2 destinationUIPos, Canvas canvas)
    {
        // Without a main camera the point can't be projected, and the icon starts from the canvas
        // position zero.
        var uiPos = Camera.Main is { } camera ? canvas.FromScreen(camera.WorldToScreenPoint(worldPos)) : Vector2.Zero;
        FlyFromUIToUI(amountPerGem, uiPos, destinationUIPos, canvas);
    }

    public void FlyFromUIToUI(int amountPerGem, Vector2 uiPos, Vector2 destinationUIPos, Canvas canvas)
    {
        GemValue = amountPerGem;
        Transform.SetParent(canvas.Transform, keepWorldPose: false);
        Transform.Position = uiPos;
        GameObject.SetActive(true);
        StartRoutine(CoMove(destinationUIPos));
    }

    public IEnumerator<Wait> CoMove(Vector2 destinationUIPos)
    {
        if (spreadTime > 0)
        {
            TweenMove();
            yield return Wait.RealSeconds(spreadTime);
        }

        TweenJump(destinationUIPos, flyTime, jumpPower);
        yield return Wait.RealSeconds(flyTime);

        // Tweens are stopped before the icon goes back to the pool, so that none can move it in
        // its next flight.
        Transform.KillTweens();
        GameObject.SetActive(false);
        CurrencyDisplay.OrNull()?.OnGemFlyArrived(this);
    }

    public virtual void TweenJump(Vector2 destinationUIPos, float duration, float power) =>
        Transform.TweenJump(destinationUIPos, power * CanvasUnitsPerUnit, jumps: 1, duration).WithEase(Ease.Linear).InRealTime();

    public virtual void TweenMove()
    {
        // The square root alone would spread points evenly over a disc; the further random factor
        // below draws them towards the centre.
        var insideCircle = Vector2.UnitX.Rotated(Rng.Range(0, FullTurn)) * MathF.Sqrt(Rng.Value);
        var offset = insideCircle * spreadRange * Rng.Value * CanvasUnitsPerUnit;
        Transform.LocalScale = Vector2.Zero;
        Transform.TweenScale(1, spreadTime / 2).InRealTime();
        Transform.TweenPosition(Transform.Position + offset, spreadTime).InRealTime();
    }
}
