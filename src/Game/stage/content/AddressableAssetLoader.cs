/*
 * Adds an extension to a path to form its catalogue address, prefab for stages and png for
 * sprites, then loads or releases it through AddressableUtils. Loading and unloading share the
 * same path helpers, because a handle is kept under its exact address and another spelling would
 * release nothing.
 */
namespace KestrineGames.Utils;

/// <summary>Takes stages and pictures from the content catalogue.</summary>
public sealed class AddressableAssetLoader : IAssetLoader
{
    public const string PrefabExtension = "prefab";
    public const string PngExtension = "png";

    public static string GetPrefabAssetPath(string resourcesPath) => $"{resourcesPath}.{PrefabExtension}";

    public static string GetSpriteAssetPath(string resourcesPath) => $"{resourcesPath}.{PngExtension}";

    public Task<StageDefinition?> LoadStage(string path) => Load<StageDefinition>(GetPrefabAssetPath(path), "stage");

    public void UnloadStage(string path) => AddressableUtils.UnloadAsset(GetPrefabAssetPath(path));

    public Task<Sprite?> LoadSprite(string path) => Load<Sprite>(GetSpriteAssetPath(path), "asset");

    public void UnloadSprite(string path) => AddressableUtils.UnloadAsset(GetSpriteAssetPath(path));

    static async Task<T?> Load<T>(string address, string kind) where T : Asset
    {
        var asset = await AddressableUtils.LoadAssetAsync<T>(address);
        // The failure is logged but not thrown, so that AssetLoadWrapper.LoadStage can go on to
        // the basic stage.
        if (asset is null)
            Log.Error($"Load {kind} at '{address}' failed.");
        return asset;
    }
}
