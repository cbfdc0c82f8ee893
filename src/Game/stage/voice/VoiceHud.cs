namespace KestrineGames.Utils;

/// <summary>Shows how loud the player is against the marks for walking and jumping, or that there is nothing to hear them with.</summary>
public sealed class VoiceHud : Component
{
    // Where the two thresholds lie along the meter, which rises by ratio, as the ear hears.
    const float WalkMark = 0.25f;
    const float JumpMark = 0.75f;

    /// <summary>In meter lengths a second. It falls back slowly, so that a short sound can be read.</summary>
    const float FallSpeed = 1.6f;

    [Field] MicrophoneAudioInput _microphone = null!;
    [Field] AudioInputSystemManager _voiceInput = null!;
    [Field] ProgressBar _meter = null!;
    [Field] Graphic _meterFill = null!;
    [Field] Color _quietColor;
    [Field] Color _walkColor;
    [Field] Color _jumpColor;
    [Field] Slider _sensitivity = null!;
    [Field] GameObject _whenListening = null!;
    [Field] GameObject _whenMissing = null!;
    [Field] GameObject _deviceChoice = null!;
    [Field] Label _deviceName = null!;
    [Field] GameObject _debugReadOut = null!;

    public void NudgeSensitivity(float change) => _sensitivity.Value += change;

    protected override void Awake() => _debugReadOut.SetActive(Application.Options.Debug);

    protected override void Update()
    {
        _whenListening.SetActive(!_microphone.IsMissing);
        _whenMissing.SetActive(_microphone.IsMissing);
        _deviceChoice.SetActive(_microphone.DeviceCount > 1);
        _deviceName.Text = _microphone.MicrophoneName;

        float level = MathF.Max(LevelOf(_microphone.GetLoudnessFromMic()), _meter.Value - FallSpeed * Time.RealDeltaTime);
        _meter.Value = level;
        _meterFill.Color = level >= JumpMark ? _jumpColor : level > WalkMark ? _walkColor : _quietColor;
    }

    float LevelOf(float loudness)
    {
        float walk = _voiceInput.SensitivityThreshold;
        float way = MathF.Log(loudness / walk) / MathF.Log(_voiceInput.JumpLoudnessThreshold / walk);
        return Math.Clamp(WalkMark + way * (JumpMark - WalkMark), 0, 1);
    }
}
