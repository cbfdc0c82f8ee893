/*
 * Paints the camera's background with the theme's background colour, fixing the colour type before
 * the base class looks it up.
 */
namespace KestrineGames.Platformer;

/// <summary>Gives a camera the theme's background colour.</summary>
public sealed class ChangeColorCam : ThemeColorChangerBase
{
    [Field] Camera _cam = null!;

    public override void Initialize()
    {
        ColorType = ThemeColorType.Background;
        base.Initialize();
    }

    protected override void SetColor(Color color) => _cam.BackgroundColor = color;
}
