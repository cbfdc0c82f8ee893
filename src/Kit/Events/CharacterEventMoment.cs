/*
 * Tells whether a CharacterEvent reports something momentary, a beginning or an end.
 */
namespace FalseFloor.Kit;

public enum CharacterEventMoment
{
    OneTime,
    Start,
    End,
}
