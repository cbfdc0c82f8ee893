/*
 * Keeps a one-second microphone clip running and turns its newest samples into a loudness that
 * other components poll. Start loads the sensitivity and calls CheckPermission, which leads to
 * StartMicrophone at once or after the popup is answered. From then on Resume restarts the
 * recording on enabling, on regained focus and on a change of device, while disabling or losing
 * focus stops it. LateUpdate drops the cached loudness, so callers within a frame share one
 * measurement.
 */
namespace KestrineGames.Utils;

/// <summary>Records from the microphone while the game has the focus, and measures its loudness once a frame.</summary>
public sealed class MicrophoneAudioInput : Component
{
    public const string MicSensitivityPref = "MIC_SENSITIVITY";

    const int SAMPLE_WINDOW_SIZE = 128;
    const int RecordingSeconds = 1;

    [Field] float _microphoneSensitivity = 40;
    [Field] Slider? _sensitivitySlider;
    [Field] MicrophonePermissionUtils? _microphonePermissionUtils;

    /// <summary>From the sensitivity setting to the gain.</summary>
    [Field] Curve _sensitivityValueMap = null!;

    Recording? _micClip;
    float? _loudnessCache;
    bool _hasStarted;
    bool _requestedPermission;
    int _currentDeviceId;

    /// <summary>The device that was last recorded from.</summary>
    public string MicrophoneName { get; private set; } = "";

    /// <summary>
    /// The slider and the preference hold the raw setting; only this property passes it through the
    /// curve.
    /// </summary>
    public float MicrophoneSensitivity => _sensitivityValueMap.Evaluate(_microphoneSensitivity);
    public int DeviceCount { get; private set; }

    /// <summary>The last start found no device, or could not open it.</summary>
    public bool IsMissing { get; private set; }

    public float GetLoudnessFromMic()
    {
        if (_loudnessCache is { } loudness)
            return loudness;

        // Below position 127 there is no full window behind it, so the loudness reads 0. That 0 is
        // not cached, and a later call in the same frame measures again.
        int offset = Microphone.GetPosition(MicrophoneName) - (SAMPLE_WINDOW_SIZE - 1);
        if (_micClip is null || offset < 0)
            return 0;

        // The sample at the position itself is still the one from a second ago.
        Span<float> window = stackalloc float[SAMPLE_WINDOW_SIZE];
        // At position 1000 the offset is 873, so the window holds samples 872 to 999 and ends just
        // before the position.
        _micClip.GetData(window, Math.Max(0, offset - 1));
        _loudnessCache = RootMeanSquare(window) * MicrophoneSensitivity;
        return _loudnessCache.Value;
    }

    public void SetSensitivity(float value) => _microphoneSensitivity = value;

    public void SwitchToNextDevice()
    {
        // May run past the last device; StartMicrophone wraps it, so with two devices index 2
        // becomes 0.
        _currentDeviceId++;
        Resume();
    }

    public void CheckPermission()
    {
        if (MicrophonePermissionUtils.HasMicrophonePermission())
            StartMicrophone();
        else
            (_microphonePermissionUtils ??= GameObject.AddComponent<MicrophonePermissionUtils>()).ShowRequestPopup(OnPermissionAnswered);
    }

    public void StartMicrophone()
    {
        // Must come before the name changes, since the running recording is ended by its old name.
        // It also clears the clip, so that IsMissing tells of this attempt alone.
        StopMicrophone();
        // Resume does nothing until this is set, so enabling or focus events that come before the
        // first start do not open the microphone.
        _requestedPermission = true;
        var devices = Microphone.Devices;
        DeviceCount = devices.Count;
        if (DeviceCount > 0)
        {
            Log.Info($"Microphones: {string.Join(", ", devices)}");
            _currentDeviceId %= DeviceCount;
            MicrophoneName = devices[_currentDeviceId];
            _micClip = Microphone.Start(MicrophoneName, RecordingSeconds);
        }

        IsMissing = _micClip is null;
        if (IsMissing)
            Log.Error("No microphone detected!");
    }

    public void StopMicrophone()
    {
        if (_micClip is not null)
            Microphone.End(MicrophoneName);
        (_micClip, _loudnessCache) = (null, null);
    }

    protected override void Start()
    {
        _hasStarted = true;
        _microphoneSensitivity = Preferences.GetFloat(MicSensitivityPref, _microphoneSensitivity);
        _sensitivitySlider?.SetWithoutNotify(_microphoneSensitivity);
        _sensitivitySlider?.OnValueChanged.AddListener(SetSensitivity);
        CheckPermission();
    }

    protected override void OnEnable() => Resume();

    protected override void LateUpdate() => _loudnessCache = null;

    protected override void OnDisable() => StopMicrophone();

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused)
            Resume();
        else
            StopMicrophone();
    }

    protected override void OnDestroy()
    {
        // Before Start has run, the field still holds its preset value, and saving that would
        // overwrite the player's setting.
        if (_hasStarted)
            Preferences.SetFloat(MicSensitivityPref, _microphoneSensitivity);
    }

    static float RootMeanSquare(ReadOnlySpan<float> samples)
    {
        float sum = 0;
        foreach (float sample in samples)
            sum += sample * sample;
        return MathF.Sqrt(sum / samples.Length);
    }

    void Resume()
    {
        if (_requestedPermission && IsActiveAndEnabled)
            StartMicrophone();
    }

    void OnPermissionAnswered(bool granted)
    {
        // The popup can outlive this component, so a late answer is dropped.
        if (!this.IsAlive())
            return;

        // A refusal goes back to CheckPermission, which opens the popup again while the permission
        // is still missing.
        if (granted)
            StartMicrophone();
        else
            CheckPermission();
    }
}
