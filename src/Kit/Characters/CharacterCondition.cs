/*
 * Normal comes first, so a new StateMachine starts there.
 */
namespace FalseFloor.Kit;

public enum CharacterCondition
{
    Normal,
    Frozen,
    Dead,
}
