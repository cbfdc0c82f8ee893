/*
 * Scales a graphic by the microphone's loudness each frame, and tints it for a second when
 * SetHorizontalMove or Jump is called. Both go through Show, which sets the time after which
 * Update puts the default colour back.
 */
namespace KestrineGames.Utils;

/// <summary>For tuning: a picture that swells with the loudness, and changes colour when it is told of a sound.</summary>
public sealed class AudioToColorChange : Component
{
    const float ColorSeconds = 1;

    [Field] MicrophoneAudioInput _microphoneAudioInput = null!;
    [Field] Graphic _debugVisualizer = null!;
    [Field] Color _shortColor = new(0, 1, 0, 1);
    [Field] Color _longColor = new(1, 0, 0, 1);
    [Field] Color _defaultColor = Color.White;
    [Field] float _loudnessSensitivity = 100;
    [Field] float _scaleNormalizeFactor = 10;
    [Field] Vector2 _minScale = Vector2.One;
    [Field] Vector2 _maxScale = new(3);

    float _colorResetTime;

    /// <summary>
    /// The value is not read, so a move of 0 shows the colour as well.
    /// </summary>
    public void SetHorizontalMove(float value) => Show(_shortColor, "Detected a short sound.");

    public void Jump() => Show(_longColor, "Detected a long yell!");

    protected override void Update()
    {
        // With the default settings a loudness of 0.05 gives 0.05 * 100 / 10 = 0.5, a scale of 2;
        // from 0.1 upwards the picture stays at 3.
        float level = _microphoneAudioInput.GetLoudnessFromMic() * _loudnessSensitivity / _scaleNormalizeFactor;
        _debugVisualizer.Transform.LocalScale = Vector2.Lerp(_minScale, _maxScale, Math.Clamp(level, 0, 1));
        if (Time.Elapsed > _colorResetTime)
            _debugVisualizer.Color = _defaultColor;
    }

    void Show(Color color, string message)
    {
        Log.Info(message);
        _debugVisualizer.Color = color;
        _colorResetTime = Time.Elapsed + ColorSeconds;
    }
}
