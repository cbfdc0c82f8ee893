namespace FalseFloor.Game;

/// <summary>The remote switches of the native ad slots.</summary>
public sealed class ImmersiveAdRmcfData
{
    public bool IsImmersiveEnable { get; init; }
    public int LevelBeforeShowHomeAd { get; init; } = 5;
    public IReadOnlyList<int> DisableGameplayLevels { get; init; } = [];
}
