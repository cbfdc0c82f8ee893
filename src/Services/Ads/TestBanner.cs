namespace FalseFloor.Services;

/// <summary>
/// Draws a <see cref="BannerView"/>. It follows the view from inside the frame, since other threads change that. Texts are
/// translated as they wake, and a banner outlives screens, so its picture is made again with every screen, in the language of the
/// screens loaded after a change.
/// </summary>
public sealed class TestBanner : Component
{
    [Field] RectTransform _card = null!;

    BannerView _view = null!;
    Template _strip = null!;
    GameObject? _picture;
    bool _wasSeen;

    public void Click() => _view.ReportClick();

    internal static void Open(BannerView view)
    {
        var banner = Resources.Load<Template>("ads/TestBanner").Instantiate<TestBanner>();
        banner.GameObject.KeepAcrossScenes();
        banner._view = view;
        banner._card.AnchorMin = banner._card.AnchorMax = banner._card.Pivot = view.Anchor;
        banner._strip = TestAdPosters.Next<Template>("ads/strips");
        banner.DrawPicture();
        Scenes.SceneLoaded += banner.OnSceneLoaded;
    }

    protected override void OnDestroy() => Scenes.SceneLoaded -= OnSceneLoaded;

    void OnSceneLoaded(Scene scene) => DrawPicture();

    void DrawPicture()
    {
        _picture?.Destroy();
        _picture = _strip.Instantiate(_card);
    }

    protected override void LateUpdate()
    {
        if (_view.IsDestroyed)
        {
            GameObject.Destroy();
            return;
        }

        _card.SizeDelta = _view.CanvasSize;
        _card.GameObject.SetActive(_view.IsVisible);
        if (_view.IsVisible && !_wasSeen)
        {
            _wasSeen = true;
            _view.ReportImpression();
        }
    }
}
