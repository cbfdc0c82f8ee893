namespace FalseFloor.Services;

/// <summary>How an ad in the world is drawn among the sprites.</summary>
public sealed class ImmersiveAdMaterial
{
    [Field] public int SortingOrder;
}
