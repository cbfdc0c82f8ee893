/*
 * ActivateAbility permits the ability and asks for set-up, which the next ProcessAbility does once
 * in TakeOff. From the run after that, each one hands the stored direction to the horizontal
 * movement.
 */
namespace KestrineGames.Platformer;

/// <summary>Once switched on, the character drifts sideways by itself and every press of jump is a flap.</summary>
public sealed class CharacterFlappyBird : CharacterAbility
{
    const int EndlessJumps = 9999;

    [Field] CharacterJump _jump = null!;
    [Field] CharacterHorizontalMovementEx _horizontalMovement = null!;
    [Field] float _horizontalDirection = 1;

    Phase _phase;

    enum Phase
    {
        Disabled,
        Initialize,
        Enabled,
    }

    public void ActivateAbility()
    {
        // Activating again repeats TakeOff, which refills the jumps.
        _phase = Phase.Initialize;
        AbilityPermitted = true;
    }

    /// <summary>
    /// May be called in any phase; the value is used from the next ProcessAbility in the Enabled
    /// phase.
    /// </summary>
    public void SetHorizontalDirection(float direction) => _horizontalDirection = direction;

    public override void ProcessAbility()
    {
        if (_phase == Phase.Initialize)
            TakeOff();
        else if (_phase == Phase.Enabled)
            _horizontalMovement.SetHorizontalMove(_horizontalDirection);
    }

    void TakeOff()
    {
        _jump.NumberOfJumps = EndlessJumps;
        _jump.NumberOfJumpsLeft = EndlessJumps - 1;
        _jump.JumpRestrictions = JumpBehavior.CanJumpAnywhere;
        _horizontalMovement.ReadInput = false;
        _phase = Phase.Enabled;
    }
}
