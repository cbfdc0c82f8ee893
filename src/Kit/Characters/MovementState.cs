/*
 * Idle comes first, so a new StateMachine starts there.
 */
namespace FalseFloor.Kit;

public enum MovementState
{
    Idle,
    Walking,
    Jumping,
    Falling,
    Gripping,
    Swimming,
}
