/*
 * Binds one native ad to the icon, label and image views of a widget. ShowAd takes a ready ad from
 * the shared pool or, if there is none, has one loaded and asks the pool again; Fill then copies
 * its parts into the views and registers each with the ad. Start must run before destruction can
 * release anything, since it computes the request id that OnDestroy passes to the pool.
 */
using System.Runtime.CompilerServices;

namespace FalseFloor.Game;

/// <summary>Fills its views with one ad of the pool as it starts, and gives the ad back when it is destroyed.</summary>
public sealed class AdmobNativeAdsObject : Component
{
    [Field] Image? _icon;
    [Field] Image? _choiceIcon;
    [Field] Label? _headLineText;
    [Field] Label? _advertiserText;
    [Field] Label? _buttonText;
    [Field] Image? _imageContent;
    [Field] GameObject? _loadingIndicator;

    int _defaultRequest;

    public async Task ShowAd(string? placementId = null)
    {
        // When ads may not be shown, the whole widget disappears instead of leaving empty views.
        if (!AdmobNativeAdsWapper.CanShowAd())
        {
            GameObject.SetActive(false);
            return;
        }

        if ((AdmobNativeAdsWapper.GetAdToShow(placementId) ?? await LoadAsync(placementId)) is { } ad)
            Fill(ad);
    }

    protected override void OnEnable() => KestrineAdsManagerCallbacks.Common.OnSetRemoveAd += OnSetRemoveAd;

    protected override void Start()
    {
        _defaultRequest = RequestIdFor(null);
        ShowAd().Forget();
    }

    protected override void OnDisable() => KestrineAdsManagerCallbacks.Common.OnSetRemoveAd -= OnSetRemoveAd;

    protected override void OnDestroy() => AdmobNativeAdsWapper.Release(_defaultRequest);

    static void Show(NativeAd ad, Image? view, Sprite? picture, string part)
    {
        // A missing view or picture is skipped, so the view keeps what it had and is not
        // registered.
        if (view is null || picture is null)
            return;

        view.Sprite = picture;
        view.Color = Color.White;
        Register(ad, view, part);
    }

    static void Show(NativeAd ad, Label? view, string text, string part)
    {
        if (view is null)
            return;

        view.Text = text;
        Register(ad, view, part);
    }

    static void Register(NativeAd ad, Component view, string part)
    {
        // A failed registration is only logged; the content stays on screen.
        if (!ad.Register(view.GameObject))
            Log.Info($"error registering {part}");
    }

    /// <summary>
    /// Object identity plus placement, so repeated calls give the same id within a run, and the
    /// pool refuses a second load while a record with that id is in use.
    /// </summary>
    int RequestIdFor(string? placementId) => RuntimeHelpers.GetHashCode(this) + (placementId ?? "").GetHashCode();

    async Task<NativeAd?> LoadAsync(string? placementId)
    {
        Log.Info("Native pool don't have ready ad. Load new native ad");
        await AdmobNativeAdsWapper.LoadNativeAd(RequestIdFor(placementId), null);

        // Nobody would release an ad that was taken now, so it waits in the pool for the next object.
        if (IsDestroyed)
            return null;

        // The load ends alike after success, refusal, failure or time-out and returns no ad, so
        // only the pool can tell whether one is ready.
        var ad = AdmobNativeAdsWapper.GetAdToShow(placementId);
        Log.Info(ad is null ? "Try load ad from native object fail" : "Begin setup native object");
        return ad;
    }

    void Fill(NativeAd ad)
    {
        _loadingIndicator?.SetActive(false);
        Show(ad, _icon, ad.Icon, "icon image");
        Show(ad, _choiceIcon, ad.AdChoicesLogo, "choice icon image");
        Show(ad, _headLineText, LocalizationController.Localize(ad.Headline), "headLineText");
        Show(ad, _advertiserText, ad.Advertiser, "advertise text");
        Show(ad, _buttonText, LocalizationController.Localize(ad.CallToAction), "button text");
        // A null or empty list matches the fallback, and Show then leaves the view alone.
        Show(ad, _imageContent, ad.Images is [var first, ..] ? first : null, "images");
    }

    // Purchases can be restored on the very screen that shows this ad.
    void OnSetRemoveAd(bool isRemoved) => GameObject.SetActive(!isRemoved);
}
