namespace FalseFloor.Game;

/// <summary>Runs a wave through the characters of its label.</summary>
public sealed class WobblyText : Component
{
    const float RadiansPerUnit = 0.01f;

    /// <summary>The height of the wave.</summary>
    [Field] float val = 10;

    /// <summary>The speed of the wave, in radians a second.</summary>
    [Field] float time = 2;

    [Field] Label _textComponent = null!;

    // Late, because a change of text in this frame clears the effects.
    protected override void LateUpdate()
    {
        var layout = _textComponent.Layout;
        for (int i = 0; i < layout.CharacterCount; i++)
        {
            var box = layout.CharacterBounds(i);
            float left = LiftAt(box.Left);
            float right = LiftAt(box.Right);
            float slope = box.Width > 0 ? (right - left) / box.Width : 0;
            layout.SetEffect(i, new CharacterEffect(new Vector2(0, (left + right) / 2), slope));
        }
    }

    protected override void OnDisable() => _textComponent.Layout.ClearEffects();

    float LiftAt(float x) => val * MathF.Sin(RadiansPerUnit * x + Time.Elapsed * time);
}
