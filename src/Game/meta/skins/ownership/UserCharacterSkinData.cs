namespace KestrineGames.UserSaveData;

/// <summary>What the player wears, and the skins that are still to be announced.</summary>
public sealed class UserCharacterSkinData : JsonSaveData
{
    public string? currentSkinId;
    public List<string> newSkinNotiQueue = [];
    public string? currentHatId;
}
