namespace FalseFloor.Kit;

/// <summary>Something that is told when the player appears at the checkpoint before it.</summary>
public interface IRespawnable
{
    Transform Transform { get; }

    void OnPlayerRespawn(CheckPoint checkpoint, Character player);
}
