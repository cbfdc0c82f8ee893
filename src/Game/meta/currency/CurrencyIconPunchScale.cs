/*
 * Plays a short pulse that AnimScale starts and Update carries out frame by frame, driving the
 * icon's scale and the overlay's alpha from one curve. A call during a pulse restarts it.
 */
namespace KestrineGames.Platformer;

/// <summary>Makes a counter's icon swell and flash as something lands in it.</summary>
public sealed class CurrencyIconPunchScale : Component
{
    [Field] float _startScale = 1;
    [Field] Curve _animCurve = Curve.Through(0, 1, 0);
    [Field] float _animDuration = 0.15f;
    [Field] Image? _iconFlashOverlay = null;
    [Field] float _scaleMin = 1;
    [Field] float _scaleMax = 1.1f;

    bool _animating;
    float _animTimer;

    /// <summary>
    /// Maps 5 in 0 to 10 onto 1 to 3 as 2. Nothing is clamped: 20 gives 5.
    /// </summary>
    public static float InvertNormalizedValue(
        float value, float normalizedMin, float normalizedMax, float targetMin, float targetMax) =>
        float.Lerp(targetMin, targetMax, (value - normalizedMin) / (normalizedMax - normalizedMin));

    public void AnimScale()
    {
        _animating = true;
        _animTimer = 0;
    }

    protected override void Update()
    {
        if (!_animating)
            return;

        _animTimer += Time.DeltaTime;
        // The frame that reaches the duration bypasses the curve, so the icon ends exactly at
        // _startScale with no flash.
        _animating = _animTimer < _animDuration;
        float strength = _animating ? _animCurve.Evaluate(_animTimer / _animDuration) : 0;
        float swell = _animating ? float.Lerp(_scaleMin, _scaleMax, strength) : 1;
        Transform.LocalScale = new Vector2(swell * _startScale);
        _iconFlashOverlay?.Alpha = strength;
    }
}
