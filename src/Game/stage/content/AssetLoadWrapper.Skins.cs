/*
 * The loaders pair a folder with a name and leave the lookup to LoadNamed. LoadSkin alone first
 * passes its id through the festival switch, so unlock conditions and die icons are looked up
 * under the id exactly as given.
 */
namespace KestrineGames.Platformer;

/// <summary>The packaged skins and hats. Whatever is missing is null.</summary>
public static partial class AssetLoadWrapper
{
    const string HatPath = "HatData";

    public static SO_DefineSkin? LoadSkin(string? id) => LoadNamed<SO_DefineSkin>(AssetPath.SKIN_PATH, CheckGetFestivalDefaultSkin(id ?? ""));

    /// <summary>The default skin dresses up for some festivals; any other id comes back unchanged.</summary>
    public static string CheckGetFestivalDefaultSkin(string id) => (id, RemoteConfigValue.Festival) switch
    {
        (GameConst.SKIN_DEFAULT, FestivalType.Christmas) => GameConst.SKIN_DEFAULT_CHRISTMAS,
        (GameConst.SKIN_DEFAULT, FestivalType.Ramadan) => GameConst.SKIN_DEFAULT_RAMADAN,
        _ => id,
    };

    public static QuestUnlockBase? LoadUnlockCondition(string skinId) =>
        LoadNamed<QuestUnlockBase>(AssetPath.SKIN_UNLOCK_CONDITION_PATH, skinId);

    /// <summary>
    /// Skin "a" and icon "b" give the skin folder followed by /DieIcons/a/b. Only the icon id is
    /// checked for being empty.
    /// </summary>
    public static Sprite? LoadDieIcon(string skinId, string iconId) => LoadNamed<Sprite>($"{AssetPath.SKIN_PATH}/DieIcons/{skinId}", iconId);

    public static HatSkinData? LoadHat(string? id) => LoadNamed<HatSkinData>(HatPath, id);

    /// <summary>
    /// A null or empty name gives null without a lookup, so LoadHat can take a null id.
    /// </summary>
    static T? LoadNamed<T>(string folder, string? name) where T : Asset =>
        string.IsNullOrEmpty(name) ? null : Resources.TryLoad<T>($"{folder}/{name}");
}
