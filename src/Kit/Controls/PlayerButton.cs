namespace FalseFloor.Kit;

/// <summary>A button follows the engine's input action of the same name, where there is one.</summary>
public enum PlayerButton
{
    Jump,
    Run,
    Dash,
    Shoot,
    SecondaryShoot,
    Interact,
    Reload,
    Pause,
    SwitchWeapon,
    SwitchCharacter,
    TimeControl,
    Roll,
    Swim,
    Glide,
    Jetpack,
    Fly,
    Grab,
    Throw,
    Push,
}
