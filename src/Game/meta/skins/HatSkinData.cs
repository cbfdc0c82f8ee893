namespace KestrineGames.Platformer;

/// <summary>One hat. These tables live in "HatData".</summary>
public sealed class HatSkinData : DataAsset
{
    public string Id => Name;
}
