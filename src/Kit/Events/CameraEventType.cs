/*
 * Says which order a CameraEvent carries to its listeners.
 */
namespace FalseFloor.Kit;

public enum CameraEventType
{
    SetConfiner,
    SetTargetCharacter,
    StartFollowing,
}
