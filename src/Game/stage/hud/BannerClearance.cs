namespace KestrineGames.Platformer;

/// <summary>Shifts a group of widgets off the banner while the window is too narrow for them to stand beside it.</summary>
public sealed class BannerClearance : Component
{
    const float RoomyWidth = 1400;
    const float BannerHeight = 80;

    [Field] RemoteConfigValue.BannerPosition _banner;

    protected override void Update()
    {
        bool isAtBottom = RemoteConfigValue.BannerPos == RemoteConfigValue.BannerPosition.Bottom;
        bool isInTheWay = Canvas.View.Width < RoomyWidth && isAtBottom == (_banner == RemoteConfigValue.BannerPosition.Bottom);
        var inwards = isAtBottom ? Vector2.UnitY : -Vector2.UnitY;
        RectTransform.AnchoredPosition = isInTheWay ? inwards * BannerHeight : Vector2.Zero;
    }
}
