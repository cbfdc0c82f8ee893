/*
 * Names the turning point that a LevelEvent announces to its listeners.
 */
namespace FalseFloor.Kit;

public enum LevelEventType
{
    SpawnCharacterStarts,
    LevelStart,
    LevelComplete,
    LevelEnd,
    Pause,
    UnPause,
    PlayerDeath,
    Respawn,
}
