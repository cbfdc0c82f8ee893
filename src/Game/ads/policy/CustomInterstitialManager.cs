/*
 * Keeps two interstitials in stock, one image and one normal, and decides which to show. SetUp
 * must come first, because it gives the slots their ad ids; PreloadAds then starts both loads.
 * ShowInterstitial picks a slot, waits for an ad if need be, and shows it. When the show ends,
 * EndShow answers the caller and loads the slot again. Each slot's Status guards this cycle, and
 * the network's answers are moved to the main thread before they touch a slot.
 */
namespace FalseFloor.Game;

/// <summary>
/// Another way to pace interstitials, which no screen uses: still images for new players, then images and normal ads in turn.
/// It talks to the network itself, past the facade.
/// </summary>
public sealed class CustomInterstitialManager : Component
{
    const string RemoteKey = "new_inter_script";
    const float LoadTimeout = 5;
    const int MaxDoublings = 6;

    [Field] InterRemoteConfigData _interRemoteConfig = new();

    readonly InterAdData _image = new("Image");
    readonly InterAdData _normal = new("Normal");
    bool _wasNormalLast;

    /// <summary>
    /// Doubles with each failure and stops growing at the sixth: 1 gives 2, 3 gives 8, and 6 or
    /// more gives 64.
    /// </summary>
    public static float GetReloadTimeInterval(int retryAttempt) => 1 << Math.Min(retryAttempt, MaxDoublings);

    public bool IsUsingNewInterPlan() => _interRemoteConfig.IsUsingNewInterPlan;

    public void SetUp()
    {
        // Empty or unreadable text leaves the current plan in place.
        if (FirebaseRemoteConfigHelper.GetString(RemoteKey) is { Length: > 0 } text)
            _interRemoteConfig = RecordJson.TryRead<InterRemoteConfigData>(text, RemoteKey) ?? _interRemoteConfig;
        _image.AdID = _interRemoteConfig.ImageInterID;
        _normal.AdID = _interRemoteConfig.NormalInterID;
    }

    public void PreloadAds()
    {
        Load(_image);
        Load(_normal);
    }

    /// <summary>Answers true when an ad was shown.</summary>
    public void ShowInterstitial(string adPlacement, Action<bool>? onAdClosed)
    {
        int wins = UserStageProgress.Instance.Data.winCount;
        // Too few wins: the caller is answered at once, before the loading overlay appears.
        if (wins < _interRemoteConfig.LevelBeginShowImageInter)
        {
            onAdClosed?.Invoke(false);
            return;
        }

        LoadingAnywhere.Show();
        // The overlay is hidden by the same delegate that answers the caller, so each way out of
        // CoShow must invoke it.
        StartRoutine(CoShow(PickSlot(adPlacement, wins), onAdClosed + (_ => LoadingAnywhere.Hide(LoadingAnywhere.DefaultPath))));
    }

    InterAdData PickSlot(string adPlacement, int wins)
    {
        if (adPlacement != PlacementIDs.GameWin_Inter)
            return _normal;

        // With the default levels, wins 2 and 3 give the image each time; from 4 on the first pick
        // is normal, the next image, and so on. The turn passes when a slot is picked, even if
        // CoShow then falls back to the other.
        _wasNormalLast = wins >= _interRemoteConfig.LevelBeginShowMixInter && !_wasNormalLast;
        return _wasNormalLast ? _normal : _image;
    }

    IEnumerator<Wait> CoShow(InterAdData wanted, Action<bool> onAdClosed)
    {
        Log.Info($"Try Show New Inter Plan {wanted.Type}");
        var slot = wanted;
        if (!slot.CanShow)
        {
            // Either slot will do once the wanted one is not ready, and the normal ad is preferred
            // if both are.
            yield return Poll.Until(() => _normal.CanShow || _image.CanShow, LoadTimeout);
            slot = _normal.CanShow ? _normal : _image;
        }

        if (!slot.CanShow)
        {
            onAdClosed.InvokeEach(false);
            yield break;
        }

        Log.Info($"Show Inter {slot.AdID}");
        // Set before Show, since EndShow reads it when the ad closes or fails.
        slot.OnAdClosed = onAdClosed;
        slot.Status = AdStatus.Showed;
        slot.Ad!.Show();
    }

    void Load(InterAdData slot)
    {
        // Allows one load per slot at a time, and none while its ad is on screen.
        if (slot.Status != AdStatus.NotLoaded)
            return;

        slot.Status = AdStatus.IsLoading;
        slot.Ad?.Destroy();
        Log.Info($"Loading Inter {slot.Type}");
        FullScreenAd.Load(FullScreenAdKind.Interstitial, slot.AdID, (ad, _) =>
            ThreadDispatcher.ExecuteOnMainThread(() => OnLoadAnswered(slot, ad)));
    }

    void OnLoadAnswered(InterAdData slot, FullScreenAd? ad)
    {
        slot.Ad = ad;
        slot.Status = ad is null ? AdStatus.NotLoaded : AdStatus.Loaded;
        if (ad is null)
        {
            // The count rises before the delay is worked out, so the first retry waits 2. It
            // returns to 0 when a show ends, not when a load succeeds.
            CallAfter(GetReloadTimeInterval(++slot.RetryTime), () => Load(slot), realTime: true);
            return;
        }

        ad.Closed += () => EndShow(slot, shown: true);
        ad.Failed += _ => EndShow(slot, shown: false);
    }

    void EndShow(InterAdData slot, bool shown) => ThreadDispatcher.ExecuteOnMainThread(() =>
    {
        // The status must be back at NotLoaded before Load, which would otherwise return without
        // loading.
        slot.OnAdClosed.InvokeEach(shown);
        (slot.OnAdClosed, slot.Status, slot.RetryTime) = (null, AdStatus.NotLoaded, 0);
        Load(slot);
    });

    /// <summary>The remote plan. Its levels count wins.</summary>
    public sealed class InterRemoteConfigData
    {
        [Field] public bool IsUsingNewInterPlan;
        [Field] public int LevelBeginShowImageInter = 2;
        [Field] public int LevelBeginShowMixInter = 4;
        [Field] public string ImageInterID = "false-floor/interstitial-image";
        [Field] public string NormalInterID = "false-floor/interstitial";
    }

    sealed class InterAdData(string type)
    {
        public string Type => type;
        public string? AdID { get; set; }
        public AdStatus Status { get; set; }
        public FullScreenAd? Ad { get; set; }
        public int RetryTime { get; set; }
        public Action<bool>? OnAdClosed { get; set; }
        public bool CanShow => Ad is { CanShow: true };
    }
}
