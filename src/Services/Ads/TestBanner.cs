namespace FalseFloor.Services;

/// <summary>Draws a <see cref="BannerView"/>. It follows the view from inside the frame, since other threads change that.</summary>
public sealed class TestBanner : Component
{
    [Field] RectTransform _card = null!;

    BannerView _view = null!;
    bool _wasSeen;

    public void Click() => _view.ReportClick();

    internal static void Open(BannerView view)
    {
        var banner = Resources.Load<Template>("ads/TestBanner").Instantiate<TestBanner>();
        banner.GameObject.KeepAcrossScenes();
        banner._view = view;
        banner._card.AnchorMin = banner._card.AnchorMax = banner._card.Pivot = view.Anchor;
        TestAdPosters.Next<Template>("ads/strips").Instantiate(banner._card);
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
