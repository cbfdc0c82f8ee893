/*
 * Names what a CharacterEvent says has happened to its character.
 */
namespace FalseFloor.Kit;

public enum CharacterEventType
{
    Jump,
    Bounce,
    Grip,
    Crush,
}
