/*
 * Names the one engine callback in which a PathMovement advances.
 */
namespace FalseFloor.Kit;

public enum UpdateModes
{
    Update,
    FixedUpdate,
    LateUpdate,
}
