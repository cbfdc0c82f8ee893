namespace KestrineGames.Platformer;

/// <summary>Ice, put on the solid itself. Its parameters last through jumps, until other ground is stood on.</summary>
public sealed class IceZone : PhysicsVolume, IContentCheck
{
    [Field] Tilemap? _tilemap;
    [Field] List<Sprite> _iceSprites = [];

    public Sprite? IceSprite => _iceSprites.FirstOrDefault();

    public IEnumerable<string> Check() => (_tilemap?.Cells ?? [])
        .Where(cell => _tilemap?.GetTile(cell)?.Sprite is { } sprite && sprite != IceSprite)
        .Select(cell => $"Tile at {cell} has wrong sprite");
}
