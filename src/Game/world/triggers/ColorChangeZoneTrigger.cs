/*
 * Changes the colour of a character that enters and remembers its modifier, so that the exit can
 * change it back. An activator without that ability makes the entry fail, which leaves the exit
 * unarmed.
 */
namespace KestrineGames.Platformer;

/// <summary>Tints a character for as long as it is inside.</summary>
public sealed class ColorChangeZoneTrigger : TrapTriggerBase
{
    [Field] Color _targetColor;
    [Field] float _changeDuration;

    CharacterRendererModifier? _targetRendererModifier;

    protected override bool ProcessActivation(GameObject activator)
    {
        if (activator.GetComponent<Character>()?.FindAbility<CharacterRendererModifier>() is not { } modifier)
            return false;

        _targetRendererModifier = modifier;
        modifier.ChangeColor(_targetColor, _changeDuration);
        return true;
    }

    protected override bool ProcessActivationExit(GameObject activator)
    {
        // The character may have been destroyed inside the zone; then there is nothing to reset
        // and no exit feedback.
        _targetRendererModifier.OrNull()?.ResetColor(_changeDuration);
        return _targetRendererModifier.IsAlive();
    }
}
