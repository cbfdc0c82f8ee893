namespace KestrineGames.Platformer;

/// <summary>Ice. Put it on the solid itself: its parameters last, through jumps too, until the character stands on other ground.</summary>
public sealed class IceZone : PhysicsVolume, IContentCheck
{
    [Field] Tilemap? _tilemap;
    [Field] List<Sprite> _iceSprites = [];

    public Sprite? IceSprite => _iceSprites.FirstOrDefault();

    public IEnumerable<string> Check() => (_tilemap?.Cells ?? [])
        .Where(cell => _tilemap?.GetTile(cell)?.Sprite is { } sprite && sprite != IceSprite)
        .Select(cell => $"Tile at {cell} has wrong sprite");
}
