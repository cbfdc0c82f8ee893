/*
 * Polls the microphone's loudness each frame and writes it to the InputManager as a horizontal
 * move and a jump. Hear starts or prolongs a walk, OnStopSound marks it for ending, and WindDown
 * clears it once the hold timer has run out too. The on/off choice is a saved preference, and
 * changes to it arrive through the static event of MicrophoneInputToggle, which is held from Awake
 * to OnDestroy.
 */
using System.Globalization;
using KestrineGames.Platformer;

namespace KestrineGames.Utils;

/// <summary>
/// Turns loudness into input: a sound walks to the right, and a loud one jumps. Switched off, it leaves the stage to the keys.
/// </summary>
[RunOrder(RunOrders.Input - 1)]
public sealed class AudioInputSystemManager : Component
{
    public const string EnableVoiceInputPref = "VOICE_INPUT_ENABLE";

    [Field] MicrophoneAudioInput _microphoneAudioInput = null!;
    [Field] InputManager _inputManager = null!;
    [Field] GameObject? _whenOn;
    [Field] GameObject? _whenOff;

    /// <summary>How long the walk outlasts an ordinary sound, and a loud one.</summary>
    [Field] float _controlExtendDelay = 0.1f;

    [Field] float _jumpControlExtendDelay = 0.5f;
    [Field] Label? _debugLoudnessText;
    [Field] string _debugLoudnessTextFormat = "{0}";

    float _controlExtendDelayTimer;
    float _horizontalInput;
    float _loudnessDuration;
    float _highestLoudnessRecorded;
    bool _stopping;

    [Field] public float SensitivityThreshold { get; private set; } = 2;
    [Field] public float JumpLoudnessThreshold { get; private set; } = 20;

    /// <summary>
    /// Without a current stage this counts as grounded, so a walk can still end.
    /// </summary>
    static bool IsPlayerGrounded => StageObjectManager.Current?.PlayerCharacter.State.IsGrounded ?? true;

    public void ToggleVoiceInput(bool on)
    {
        Preferences.SetInt(EnableVoiceInputPref, on ? 1 : 0);
        // Update does not run while the component is disabled, so the walk and its timers are
        // cleared here and cannot be left over for the next switch-on.
        Enabled = _inputManager.IsMobile = on;
        (_horizontalInput, _loudnessDuration, _controlExtendDelayTimer) = (0, 0, 0);
        _whenOn?.SetActive(on);
        _whenOff?.SetActive(!on);
    }

    public void Jump() => _inputManager.JumpButtonDown();

    public void SetHorizontalMove(float value) => _horizontalInput = value;

    public void OnStopSound() => (_loudnessDuration, _stopping) = (0, true);

    public void SetDebugLoudnessText(float loudness)
    {
        if (_debugLoudnessText is not { IsActiveAndEnabled: true } label)
            return;

        var culture = CultureInfo.InvariantCulture;
        label.Text = string.Format(culture, _debugLoudnessTextFormat, loudness.ToString("000.00", culture));
    }

    protected override void Awake()
    {
        MicrophoneInputToggle.OnEnableVoiceInputToggle += ToggleVoiceInput;
        // With nothing saved, voice input starts switched on, and this call writes that choice
        // back to the preferences.
        ToggleVoiceInput(Preferences.GetInt(EnableVoiceInputPref, 1) == 1);
    }

    protected override void Update()
    {
        float loudness = _microphoneAudioInput.GetLoudnessFromMic();
        // Quiet ends a sound only on the ground, so a walk carried into a jump goes on until the
        // landing.
        if (loudness > SensitivityThreshold)
            Hear(loudness);
        else if (_loudnessDuration > 0 && IsPlayerGrounded)
            OnStopSound();

        _highestLoudnessRecorded = MathF.Max(_highestLoudnessRecorded, loudness);
        SetDebugLoudnessText(_highestLoudnessRecorded);
        WindDown();
        _inputManager.SetHorizontalMovement(_horizontalInput);
    }

    protected override void OnDestroy() => MicrophoneInputToggle.OnEnableVoiceInputToggle -= ToggleVoiceInput;

    void Hear(float loudness)
    {
        _stopping = false;
        _horizontalInput = 1;

        // In real time, or a walk begun by a sound during a pause would never end.
        _loudnessDuration += Time.RealDeltaTime;
        if (loudness >= JumpLoudnessThreshold)
        {
            _controlExtendDelayTimer = _jumpControlExtendDelay;
            Jump();
        }
        else
        {
            // Keeps the longer hold, so the quiet tail of a yell does not cut it short: with 0.4
            // seconds left it stays 0.4 and does not drop to 0.1.
            _controlExtendDelayTimer = MathF.Max(_controlExtendDelayTimer, _controlExtendDelay);
        }
    }

    void WindDown()
    {
        if (_controlExtendDelayTimer > 0)
            _controlExtendDelayTimer -= Time.RealDeltaTime;
        // Both conditions are needed. In the air the timer may run out, but _stopping is not yet
        // set, so the move holds. The recorded peak starts afresh with the next sound.
        if (_stopping && _controlExtendDelayTimer <= 0)
            (_horizontalInput, _highestLoudnessRecorded, _stopping) = (0, 0, false);
    }
}
