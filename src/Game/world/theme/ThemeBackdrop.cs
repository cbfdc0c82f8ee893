namespace KestrineGames.Platformer;

/// <summary>Puts the theme's sky and scenery behind the stage.</summary>
public sealed class ThemeBackdrop : ThemeColorChangerBase
{
    protected override void SetColor(Color color)
    {
        Transform.DestroyChildren();
        Theme?.Backdrop?.Instantiate(Transform);
    }
}
