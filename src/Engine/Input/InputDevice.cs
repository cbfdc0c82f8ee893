namespace FalseFloor.Engine;

/// <summary>What the player is holding.</summary>
public enum InputDevice
{
    Keyboard,
    Gamepad,
    Pointer,
}
