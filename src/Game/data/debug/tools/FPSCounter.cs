using System.Globalization;

namespace Veloria.Utils;

/// <summary>Shows how many frames are drawn in a second. The game's own steps would not tell: they catch up on a slow machine.</summary>
public sealed class FPSCounter : Component
{
    [Field] Label fps = null!;
    [Field] float m_refreshTime = 0.5f;
    [Field] bool showFps = true;

    DateTime _countingSince;
    int _framesBefore;

    public void ToggleFPS(bool on)
    {
        showFps = on;
        fps.Text = "";
        StartCounting();
    }

    protected override void OnEnable() => StartCounting();

    protected override void Update()
    {
        if (!showFps)
            return;

        double seconds = (WallClock.UtcNow - _countingSince).TotalSeconds;
        if (seconds < m_refreshTime)
            return;

        fps.Text = string.Create(CultureInfo.InvariantCulture, $"FPS: {(Graphics.FramesDrawn - _framesBefore) / seconds:0.#}");
        StartCounting();
    }

    void StartCounting() => (_countingSince, _framesBefore) = (WallClock.UtcNow, Graphics.FramesDrawn);
}
