namespace KestrineGames.Platformer;

/// <summary>Tints the sprite on its object or, failing that, the image.</summary>
public sealed class SpriteThemeColor : ThemeColorChangerBase
{
    protected override void SetColor(Color color)
    {
        if (GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Color = color;
        else if (GetComponent<Image>() is { } image)
            image.Color = color;
    }
}
