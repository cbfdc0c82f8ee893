namespace KestrineGames.Platformer;

/// <summary>Sends the character that enters it flapping off in one direction, for the rest of the stage.</summary>
public sealed class FlappyBirdTrigger : TrapTriggerBase
{
    [Field] FacingDirection _changeMoveDirection = FacingDirection.Right;
    [Field] float _moveHorizontalSpeed = 1;

    protected override bool ProcessActivation(GameObject activator)
    {
        if (activator.GetComponent<Character>()?.FindAbility<CharacterFlappyBird>() is not { } flight)
            return false;

        flight.ActivateAbility();
        flight.SetHorizontalDirection(_moveHorizontalSpeed * (int)_changeMoveDirection);
        return true;
    }

    protected override bool ProcessActivationExit(GameObject activator) => true;
}
