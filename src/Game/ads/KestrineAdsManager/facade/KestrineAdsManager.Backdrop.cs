namespace KestrineGames.KestrineAdsManager.API;

public sealed partial class KestrineAdsManager
{
    const string BackdropPath = "BannerBackGroundCanvas";

    Image? _bannerBackGroundImage;

    public Image GetBannerBackGroundImage() =>
        _bannerBackGroundImage ??= Resources.Load<Template>(BackdropPath).Instantiate(Transform).GetComponentsInChildren<Image>()[0];

    /// <summary>Puts the coloured backdrop behind a banner of that many pixels. May be called on any thread.</summary>
    public void ToggleBannerBackGround(bool isOn, Vector2 size, BannerPosition position) =>
        ThreadDispatcher.ExecuteOnMainThread(() => UpdateBackdrop(isOn, size, position));

    /// <summary>The point on the edge of the screen that a position names; none for the centre.</summary>
    internal static Vector2? EdgeAnchor(BannerPosition position) => position switch
    {
        BannerPosition.BottomLeft => new(0, 0),
        BannerPosition.Bottom => new(0.5f, 0),
        BannerPosition.BottomRight => new(1, 0),
        BannerPosition.TopLeft => new(0, 1),
        BannerPosition.Top => new(0.5f, 1),
        BannerPosition.TopRight => new(1, 1),
        _ => null,
    };

    void UpdateBackdrop(bool isOn, Vector2 size, BannerPosition position)
    {
        if (!BannerSetting.ShowBannerBackGround)
            return;

        // A banner that never loaded has no size, and its backdrop would be a stray dot.
        BannerSetting.IsBannerBackgroundOn = isOn && size != Vector2.Zero;
        var image = GetBannerBackGroundImage();
        var anchor = BannerSetting.IsBannerBackgroundOn ? EdgeAnchor(position) : null;
        image.GameObject.SetActive(anchor.HasValue);
        if (anchor is null)
            return;

        image.Color = BannerSetting.BackGroundColor;
        PlaceBackdrop(image.RectTransform, size, anchor.Value);
        Log.Info($"SET BANNER BACKGROUND Position {position}");
        Log.Info($"SET BANNER BACKGROUND {image.RectTransform.SizeDelta}");
    }

    // Anchored rather than placed, so that it stays with the banner when the window is resized.
    void PlaceBackdrop(RectTransform box, Vector2 bannerSize, Vector2 anchor)
    {
        bool isTop = anchor.Y > 0;
        float halfBorder = BannerSetting.BannerBorderSize.Y / 2;
        float inset = isTop ? Screen.Height - Screen.SafeArea.Max.Y : Screen.SafeArea.Min.Y;
        var size = bannerSize + BannerSetting.BannerBorderSize;
        float offset = 0;
        if (BannerSetting.IsBackGroundCoverSafeArea)
            size.Y += isTop ? inset + halfBorder : inset - halfBorder;
        else
            offset = isTop ? halfBorder - inset : inset - halfBorder;

        box.AnchorMin = box.AnchorMax = box.Pivot = anchor;
        box.SizeDelta = size / Canvas.ScaleFactor;
        box.AnchoredPosition = new Vector2(0, offset / Canvas.ScaleFactor);
    }
}
