/*
 * Polls the microphone each frame, shows the icon above the threshold and refills a hold timer;
 * quieter frames run that timer down through OnStopSound until the icon hides.
 */
namespace KestrineGames.Utils;

/// <summary>Shows an icon while the player is being heard, and for a moment after.</summary>
public sealed class AudioIconIndicator : Component
{
    [Field] MicrophoneAudioInput _microphoneAudioInput = null!;
    [Field] GameObject _indicatorIcon = null!;
    [Field] float _sensitivityThreshold = 2;
    [Field] float _extendDelay;

    float _extendDelayTimer;

    public void ToggleIndicator(bool shown) => _indicatorIcon.SetActive(shown);

    public void OnStopSound()
    {
        // Counted in real time, so the icon still goes out during a pause. With a delay of 0 it
        // hides on the first quiet frame.
        _extendDelayTimer -= Time.RealDeltaTime;
        if (_extendDelayTimer < 0)
            ToggleIndicator(false);
    }

    protected override void Update()
    {
        if (_microphoneAudioInput.GetLoudnessFromMic() > _sensitivityThreshold)
        {
            ToggleIndicator(true);
            _extendDelayTimer = _extendDelay;
        }
        else if (_indicatorIcon.ActiveSelf)
        {
            OnStopSound();
        }
    }
}
