namespace KestrineGames.Utils;

/// <summary>Loads and releases stages and pictures by their path, which has no extension. A missing one gives null.</summary>
public interface IAssetLoader
{
    Task<StageDefinition?> LoadStage(string path);
    void UnloadStage(string path);
    Task<Sprite?> LoadSprite(string path);
    void UnloadSprite(string path);
}
