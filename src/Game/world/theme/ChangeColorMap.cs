namespace KestrineGames.Platformer;

/// <summary>Colours a tile map, as ground unless told otherwise.</summary>
public sealed class ChangeColorMap : ThemeColorChangerBase
{
    [Field] Tilemap? _decoTileMap;

    public override void Initialize()
    {
        if (ColorType == ThemeColorType.NotSet)
            ColorType = ThemeColorType.Ground;
        base.Initialize();
    }

    protected override void SetColor(Color color) => (_decoTileMap ?? GetComponent<Tilemap>())?.Color = color;
}
