/*
 * ChangeColor records the present colour, the target and a fresh BlendTimer, and ProcessAbility
 * then writes the blended colour to the target renderer and its matching parts until the timer
 * ends. ResetColor runs the same fade towards the colour read at initialization. A change made in
 * mid-fade starts from the colour reached so far.
 */
namespace KestrineGames.Platformer;

/// <summary>Fades the character to a tint and back.</summary>
public sealed class CharacterRendererModifier : CharacterAbilityEx
{
    [Field] SpriteRenderer? _targetSpriteRenderer;

    /// <summary>The other parts of a cut-out figure, which take the target's colour.</summary>
    [Field] List<SpriteRenderer> _matchingRenderers = [];

    Color _defaultColor = Color.White;
    Color _startColor;
    Color _targetColor;
    /// <summary>
    /// As a default struct it skips its initializer, so IsRunning is false and no colour is written
    /// before the first ChangeColor.
    /// </summary>
    BlendTimer _change;

    public void ChangeColor(Color color, float changeDuration)
    {
        EnsureInitialized();
        if (_targetSpriteRenderer is not null)
            (_startColor, _targetColor, _change) = (_targetSpriteRenderer.Color, color, new BlendTimer(changeDuration));
    }

    public void ResetColor(float changeDuration)
    {
        EnsureInitialized();
        ChangeColor(_defaultColor, changeDuration);
    }

    public override void ProcessAbility()
    {
        if (!_change.IsRunning)
            return;

        float ratio = _change.Advance();
        var color = _change.IsRunning ? Color.Lerp(_startColor, _targetColor, ratio) : _targetColor;
        _targetSpriteRenderer?.Color = color;
        foreach (var part in _matchingRenderers)
            part.Color = color;
    }

    protected override void Initialization()
    {
        base.Initialization();
        _defaultColor = _targetSpriteRenderer?.Color ?? _defaultColor;
    }
}
