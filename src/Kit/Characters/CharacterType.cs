/*
 * Player permits the scene's input manager as fallback and makes death raise PlayerDeath.
 */
namespace FalseFloor.Kit;

public enum CharacterType
{
    Player,
    AI,
}
