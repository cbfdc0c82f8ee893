namespace FalseFloor.Kit;

/// <summary>What puts a level's checkpoints in order.</summary>
public enum CheckpointAxis
{
    X,
    Y,
    Z,
    CheckpointOrder,
}
