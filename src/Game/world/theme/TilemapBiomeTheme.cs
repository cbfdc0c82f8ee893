namespace KestrineGames.Platformer;

/// <summary>Rebuilds a moving platform from the theme's own tile.</summary>
public sealed class TilemapBiomeTheme : ThemeColorChangerBase
{
    [Field] Tilemap _tilemap = null!;
    [Field] Tile _currentTile = null!;

    protected override void SetColor(Color color)
    {
        if (Theme?.MovingPlatformTile is { } tile && tile != _currentTile)
            _tilemap.SwapTile(_currentTile, tile);
    }
}
