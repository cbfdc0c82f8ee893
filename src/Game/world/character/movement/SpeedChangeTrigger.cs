namespace KestrineGames.Platformer;

/// <summary>Multiplies the walking speed of the character that enters it, for the rest of the stage.</summary>
public sealed class SpeedChangeTrigger : TrapTriggerBase
{
    [Field] float _horizontalSpeedMultiplier = 2;

    protected override bool ProcessActivation(GameObject activator)
    {
        if (activator.GetComponent<Character>()?.FindAbility<CharacterHorizontalMovementEx>() is not { } walk)
            return false;

        walk.MovementSpeedMultiplier *= _horizontalSpeedMultiplier;
        return true;
    }

    protected override bool ProcessActivationExit(GameObject activator) => true;
}
