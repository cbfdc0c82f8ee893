namespace KestrineGames.Platformer;

/// <summary>One look of the player. These tables live in "SODataSkin".</summary>
public sealed class SO_DefineSkin : DataAsset
{
    [Field] string _customId = "";

    /// <summary>The id that ownership goes by, which a festival's variant shares with the skin that it dresses up.</summary>
    public string Id => _customId == "" ? Name : _customId;

    public string GetRawId() => Name;
}
