/*
 * Starts the scaling on the entering character's CharacterScaleChanger; without one the entry
 * fails, though it still counts as an activation.
 */
namespace KestrineGames.Platformer;

/// <summary>Grows or shrinks the character that touches it.</summary>
public sealed class ScaleChangeTrigger : TrapTriggerBase
{
    [Field] Vector2 _targetScale = new(2);
    [Field] float _transformDuration = 1;
    [Field] bool _relativeScale;

    protected override bool ProcessActivation(GameObject activator)
    {
        var changer = activator.GetComponent<Character>()?.FindAbility<CharacterScaleChanger>();
        changer?.BeginScale(_targetScale, _transformDuration, _relativeScale);
        return changer is not null;
    }

    /// <summary>
    /// The size is not changed back; true only lets the exit feedback play.
    /// </summary>
    protected override bool ProcessActivationExit(GameObject activator) => true;
}
