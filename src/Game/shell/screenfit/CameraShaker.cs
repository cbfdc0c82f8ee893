/*
 * Moves a target around its resting place and plays a rumble with it, started by ShakeCamera
 * events or by direct calls. Motion (camState) and sound (_audioState) are separate states that
 * Update advances one after the other, because the rumble goes on fading after the motion has
 * ended. OnShakeStarted and OnShakeStopped are where both change together. The offsets come from
 * ShakeMotion and are added to _defaultCamPos, never to the last position, so they cannot drift.
 */
using KestrineGames.Utils;

namespace FalseFloor.Game;

/// <summary>Shakes the stage camera when a game event asks for it, with a rumble that fades in and out.</summary>
public sealed class CameraShaker : Component, IEventListener<GameEvent>
{
    public enum CamState
    {
        still = 0,
        shaking = 1,
        shakingContinuously = 2,
        fadeOutShaking = 3,
    }

    enum AudioState
    {
        Stopped = 0,
        FadeIn = 1,
        Playing = 2,
        FadeOut = 3,
    }

    /// <summary>A request. With <see cref="CamState.fadeOutShaking"/> it asks to stop, and the time is that of the fade.</summary>
    public readonly record struct Parameter(Vector2 InitialDirection, float? ShakeMargin, float? ShakeTime, CamState CamState);

    [Field] float _shakeMargin = 1;
    [Field] float _shakeTime = 1;
    [Field] Transform _shakeTarget = null!;
    [Field] AudioSource _audioSource = null!;

    /// <summary>Where the target rests within its parent, so that the parent is free to follow the player.</summary>
    [Field] Vector2 _defaultCamPos;

    /// <summary>
    /// Volume gained or lost per second: at 1, a rise from 0 to 1 takes about a second.
    /// </summary>
    [Field] float _audioVolumeIncrement = 1;
    [Field] float _audioVolumeMin;
    [Field] float _audioVolumeMax = 1;

    float _timerShake;
    Vector2 _shakeDirection;
    float _fadeOutDuration;
    float _fadeOutTimer;
    /// <summary>
    /// The margin when the fade began. UpdateFadeOut overwrites _shakeMargin, so it needs this
    /// fixed value to interpolate from.
    /// </summary>
    float _startShakeMargin;
    AudioState _audioState;
    float _audioVolume;

    public CamState camState { get; private set; }

    public void OnTgEvent(GameEvent e)
    {
        if (e is { eventType: GameEvent.EventType.ShakeCamera, data: Parameter parameter })
            SetParameter(parameter);
    }

    /// <summary>
    /// A request for still is ignored. A fade without a time gets 0, which ends the shake on the
    /// next frame that is not paused.
    /// </summary>
    public void SetParameter(Parameter parameter)
    {
        if (parameter.CamState == CamState.fadeOutShaking)
            StopShaking(parameter.ShakeTime ?? 0);
        else if (parameter.CamState != CamState.still)
            BeginShake(parameter.CamState, parameter.InitialDirection, parameter.ShakeMargin, parameter.ShakeTime);
    }

    public void ShakeCam(Vector2 initialDirection, float? shakeMargin = null, float? shakeTime = null) =>
        BeginShake(CamState.shaking, initialDirection, shakeMargin, shakeTime);

    public void ShakeCamContinuously(Vector2 initialDirection, float? shakeMargin = null, float? shakeTime = null) =>
        BeginShake(CamState.shakingContinuously, initialDirection, shakeMargin, shakeTime);

    /// <summary>Fades a continuous shake out. A single shake is left to run out by itself.</summary>
    public void StopShaking(float fadeDuration)
    {
        if (camState != CamState.shakingContinuously)
            return;

        camState = CamState.fadeOutShaking;
        _audioState = AudioState.FadeOut;
        _fadeOutDuration = fadeDuration;
        _fadeOutTimer = 0;
        _startShakeMargin = _shakeMargin;
    }

    public void OnShakeStarted()
    {
        _timerShake = 0;
        _audioState = AudioState.FadeIn;
        // Set before playing, so that the sound starts at the tracked volume. A shake that begins
        // during a fade-out rises from the level reached so far.
        _audioSource.Volume = _audioVolume;
        AudioSourceWrapper.PlayAudio(_audioSource);
    }

    public void OnShakeStopped()
    {
        camState = CamState.still;
        _shakeTarget.LocalPosition = _defaultCamPos;
        _audioState = AudioState.FadeOut;
    }

    protected override void Start() => EventBus.AddListener(this);

    protected override void OnDestroy() => EventBus.RemoveListener(this);

    protected override void Update()
    {
        // The jitter is fresh every frame, and would go on behind a popup.
        if (Time.DeltaTime == 0)
            return;

        // Motion goes first, so a shake that ends in this frame starts to fade its rumble in the
        // same frame.
        UpdateCam();
        UpdateAudio();
    }

    void BeginShake(CamState state, Vector2 direction, float? margin, float? time)
    {
        camState = state;
        _shakeDirection = direction;
        _shakeMargin = margin ?? _shakeMargin;
        _shakeTime = time ?? _shakeTime;
        OnShakeStarted();
    }

    void UpdateCam()
    {
        if (camState == CamState.still)
            return;

        _timerShake += Time.DeltaTime;
        // With margin 1 and time 1, a single shake at 0.1 s has a cosine of -1 and 0.9 s left, so
        // it stands at -0.9 times the direction, before jitter. A fade uses the steady swing, and
        // only its margin shrinks.
        _shakeTarget.LocalPosition = _defaultCamPos + (camState == CamState.shaking
            ? ShakeMotion.Decaying(_shakeDirection, _shakeMargin, _shakeTime, _timerShake)
            : ShakeMotion.Steady(_shakeDirection, _shakeMargin, _shakeTime, _timerShake));

        if (camState == CamState.fadeOutShaking)
            UpdateFadeOut();
        else if (camState == CamState.shaking && _timerShake >= _shakeTime)
            OnShakeStopped();
    }

    void UpdateFadeOut()
    {
        // Tested before the division below, so a duration of zero stops at once and never divides
        // by zero.
        if (_fadeOutTimer >= _fadeOutDuration)
        {
            OnShakeStopped();
            return;
        }

        _fadeOutTimer += Time.DeltaTime;
        // Takes effect on the next frame's offset. Halfway through, the margin is half of what it
        // was, which halves the swing but quarters the jitter, as ShakeMotion applies the margin
        // to the jitter twice.
        _shakeMargin = Maths.Lerp(_startShakeMargin, 0, _fadeOutTimer / _fadeOutDuration);
    }

    void UpdateAudio()
    {
        if (_audioState == AudioState.Stopped)
            return;

        float target = _audioState == AudioState.FadeOut ? _audioVolumeMin : _audioVolumeMax;
        // The state changes on the frame after the target volume is reached, which relies on
        // MoveTowards landing exactly on it. Stopped is thus entered once, and the source is
        // stopped below in that same pass, since later frames return early.
        if (_audioVolume == target)
            _audioState = _audioState == AudioState.FadeOut ? AudioState.Stopped : AudioState.Playing;

        _audioVolume = Maths.MoveTowards(_audioVolume, target, _audioVolumeIncrement * Time.DeltaTime);
        _audioSource.Volume = _audioVolume;
        if (_audioState == AudioState.Stopped)
            _audioSource.Stop();
    }
}
