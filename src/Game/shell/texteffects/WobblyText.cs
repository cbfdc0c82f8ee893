namespace FalseFloor.Game;

/// <summary>
/// Runs a wave through the characters of its label. The wave moves on in steps within which no letter rises or falls by more
/// than a quarter of a pixel, the finest that the drawing library places a letter at: a slow wave, such as the home's title,
/// would otherwise have the whole title drawn again in every frame for moves that hardly show.
/// </summary>
public sealed class WobblyText : Component
{
    const float RadiansPerUnit = 0.01f;

    /// <summary>The most that a letter moves from one step of the wave to the next, in pixels.</summary>
    const float LargestStep = 0.25f;

    /// <summary>The height of the wave.</summary>
    [Field] float val = 10;

    /// <summary>The speed of the wave, in radians a second.</summary>
    [Field] float time = 2;

    [Field] Label _textComponent = null!;

    // Late, because a change of text in this frame clears the effects.
    protected override void LateUpdate()
    {
        float phase = SteppedPhase(Time.Elapsed * time);
        var layout = _textComponent.Layout;
        for (int i = 0; i < layout.CharacterCount; i++)
        {
            var box = layout.CharacterBounds(i);
            float left = LiftAt(box.Left, phase);
            float right = LiftAt(box.Right, phase);
            float slope = box.Width > 0 ? (right - left) / box.Width : 0;
            layout.SetEffect(i, new CharacterEffect(new Vector2(0, (left + right) / 2), slope));
        }
    }

    protected override void OnDisable() => _textComponent.Layout.ClearEffects();

    float LiftAt(float x, float phase) => val * MathF.Sin(RadiansPerUnit * x + phase);

    /// <summary>
    /// The phase at the start of its step. A letter's lift changes by at most the wave's height times the change of phase, so
    /// a step is a quarter of a pixel over the height in pixels, which follows the label's scale and the screen's. In the
    /// world, where the camera sets the pixels, the wave moves on in every frame.
    /// </summary>
    float SteppedPhase(float phase)
    {
        if (Canvas.Of(_textComponent) is not { WorldSpace: false })
            return phase;
        float height = MathF.Abs(val * _textComponent.Transform.WorldScale.Y) * Canvas.ScaleFactor;
        if (!(height > LargestStep))
            return phase;
        float step = LargestStep / height;
        return MathF.Floor(phase / step) * step;
    }
}
