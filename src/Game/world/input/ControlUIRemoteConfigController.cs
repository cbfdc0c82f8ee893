/*
 * The press and release handlers only set a target opacity and a speed; Update then moves the
 * image there and goes idle on arrival.
 */
namespace KestrineGames.Platformer;

/// <summary>Fades an on-screen button while it is held.</summary>
public sealed class ControlUIRemoteConfigController : Component
{
    const float PressedAlpha = 0.5f;

    [Field] Graphic _buttonImage = null!;
    [Field] float _fadeDuration = 0.02f;

    float _targetAlpha = 1;
    float _fadeSpeed;
    bool _isFading;

    public void ChangeUIOnPressedFirstTime() => FadeTo(PressedAlpha);

    public void ChangeUIOnReleased() => FadeTo(1);

    protected override void Update()
    {
        if (!_isFading)
            return;

        _buttonImage.Alpha = Maths.MoveTowards(_buttonImage.Alpha, _targetAlpha, _fadeSpeed * Time.DeltaTime);
        _isFading = _buttonImage.Alpha != _targetAlpha;
    }

    void FadeTo(float alpha)
    {
        _targetAlpha = alpha;
        // The distance left sets the speed: from 1 to 0.5 in 0.02 seconds is 25 per second, unless
        // the frame is longer.
        _fadeSpeed = MathF.Abs(_buttonImage.Alpha - alpha) / MathF.Max(_fadeDuration, Time.RealDeltaTime);
        _isFading = true;
    }
}
