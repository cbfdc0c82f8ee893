/*
 * Keeps native ads in reusable records that pass from Free to Loading, Ready, Showing and back to
 * Free. LoadNativeAd claims a record and waits; the network's callbacks make the oldest loading
 * record Ready or free it; GetAdToShow hands out a ready ad and marks it Showing until Release or
 * ReleaseAll. PreloadFullPool repeats the load until MaxPreloadAd records are waiting. All of this
 * shares s_pool, and the callers of GetAdToShow must see to the release, since a shown ad is not
 * reclaimed by time.
 */
namespace FalseFloor.Game;

/// <summary>A pool of native ads that are loaded ahead of use and handed out by placement.</summary>
public static class AdmobNativeAdsWapper
{
    public const int DefaultRequestId = 1;
    public const int MaxPreloadAd = 4;

    const float LoadTimeout = 5;
    const int PollMilliseconds = 100;

    /// <summary>
    /// Has no lock: the network's reports are passed to the main thread before they touch it.
    /// </summary>
    static readonly List<NativeAdRequest> s_pool = [];

    public enum State
    {
        /// <summary>
        /// Being first makes it the default value, so a new record starts out Free.
        /// </summary>
        Free,
        Loading,
        Ready,
        Showing,
    }

    /// <summary>Every record ever made, in order. They are reused and never removed.</summary>
    public static IReadOnlyList<NativeAdRequest> Pool => s_pool;

    public static string DefaultNativePlacement { get; set; } = PlacementIDs.Card_Native;

    /// <summary>
    /// Showing records do not count, so the list can outgrow MaxPreloadAd: four waiting and two
    /// showing make six records.
    /// </summary>
    static int WaitingCount => s_pool.Count(record => record.state is State.Loading or State.Ready);

    public static bool CanShowAd(string? placementId = null)
    {
        string placement = OrDefault(placementId);
        if (placement.Length > 0)
            return KestrineAdsManager.Current is { IsInitialized: true } ads && ads.CanShowAdWithPlacementID(placement);

        Log.Error("Please assign default native placementId");
        return false;
    }

    public static Task LoadNativeAd() => LoadNativeAd(DefaultRequestId, null);

    /// <summary>Ends when the network has answered, or has taken too long; a late answer still reaches the pool.</summary>
    public static async Task LoadNativeAd(int requestId, string? placementId)
    {
        string placement = OrDefault(placementId);
        if (FindRefusal(requestId, placement) is { } refusal)
        {
            Log.Info(refusal);
            return;
        }

        Log.Info("Begin load native ad");
        NativeAd.Load(GetAdId(placement), OnNativeAdLoaded, OnNativeAdFailedToload);
        // Reusing a free record keeps the list from growing with every load. All its fields except
        // the ad, which Free has cleared, are overwritten here.
        var record = s_pool.Find(candidate => candidate.state == State.Free) ?? AddRecord();
        record.birth = Time.Elapsed;
        record.state = State.Loading;
        record.requestId = requestId;
        record.placementId = placement;

        // A time-out leaves the record Loading. It still counts against the limit, and its id is
        // still refused, until a report reaches it.
        if (!await PollAsync(() => record.state != State.Loading, LoadTimeout))
            Log.Error("Time out asyn loading native ad");
    }

    public static NativeAd? GetAdToShow(string? placementId)
    {
        var record = FindReady(placementId);
        // Marked at once, so that the next caller cannot be given the same ad.
        record?.state = State.Showing;
        return record?.nativeAd;
    }

    /// <summary>
    /// Waits for an ad but starts no load itself; the result is null if none is ready in time.
    /// </summary>
    public static async Task<NativeAd?> GetAdToShowAsyn(float waitTime, string? placementId) =>
        await PollAsync(() => FindReady(placementId) is not null, waitTime) ? GetAdToShow(placementId) : null;

    /// <summary>
    /// Only a record that is Showing matches, so an ad still loading or ready under this id stays
    /// in the pool. Without a match nothing happens.
    /// </summary>
    public static void Release(int requestId) =>
        s_pool.Find(record => record.state == State.Showing && record.requestId == requestId)?.Free();

    public static void ReleaseAll() => s_pool.FindAll(record => record.state == State.Showing).ForEach(record => record.Free());

    public static bool IsFull() => WaitingCount >= MaxPreloadAd;

    public static Task PreloadFullPool(string? placementId) => PreloadFullPool(CancellationToken.None, placementId);

    /// <summary>Stops early at a load that adds nothing, since the next would be refused or fail in the same way.</summary>
    public static async Task PreloadFullPool(CancellationToken token, string? placementId)
    {
        if (!CanShowAd())
            return;

        while (!IsFull() && !token.IsCancellationRequested)
        {
            int before = WaitingCount;
            // A fresh id from the clock keeps these loads from being refused as duplicates of one
            // another. They run one by one, and the token is looked at only between them.
            await LoadNativeAd(WallClock.Now.GetHashCode(), placementId);
            // With two waiting before, a load that succeeds or times out makes three and the loop
            // goes on; a failed one leaves two and ends it.
            if (WaitingCount <= before)
                return;
        }
    }

    public static string? GetAdId(string placement) => NetworkFactory.GetNetWorkAdID(placement);

    public static string PoolState() =>
        string.Concat(s_pool.Select(record => $"placement : {record.placementId}, state : {record.state}\n"));

    /// <summary>
    /// The greatest age means the earliest birth. Null when no record is in that state.
    /// </summary>
    public static NativeAdRequest? FindOldestRequest(State state) =>
        s_pool.Where(record => record.state == state).MaxBy(record => record.Age);

    // The reports do not say which load they answer, so each goes to the one that has waited longest.
    static void OnNativeAdLoaded(NativeAd ad) => ThreadDispatcher.ExecuteOnMainThread(() =>
    {
        // An ad that arrives with no load waiting gets a record of its own instead of being
        // dropped.
        if (FindOldestRequest(State.Loading) is not { } record)
        {
            record = AddRecord();
            Log.Info("Load native success but don't have request state loading");
        }

        record.nativeAd = ad;
        record.state = State.Ready;
        Log.Info($"Load native success. Loading time : {record.Age}");
    });

    static void OnNativeAdFailedToload(Exception error) => ThreadDispatcher.ExecuteOnMainThread(() =>
    {
        Log.Error($"Native ad load error: {error.Message}");
        if (FindOldestRequest(State.Loading) is { } record)
            record.Free();
        else
            Log.Info("Load native fail and don't have request state loading");
    });

    static string? FindRefusal(int requestId, string placement)
    {
        // The id is checked before permission and room, and free records are ignored because they
        // keep their last id. Null means that the load may go ahead.
        if (s_pool.Exists(record => record.requestId == requestId && record.state != State.Free))
            return $"native ad has been an existing. Request id : {requestId}";
        if (!CanShowAd(placement))
            return "Unable to load ad because of kestrine ad condition";
        return IsFull() ? $"The pool ad has a full request ready or loading status.\nMax size : {MaxPreloadAd}. Pool : {PoolState()}" : null;
    }

    /// <summary>
    /// Records store the resolved placement, while a null or empty argument is resolved at each
    /// search. Ads loaded before a change of DefaultNativePlacement stay under the old name.
    /// </summary>
    static NativeAdRequest? FindReady(string? placementId) =>
        s_pool.Find(record => record.state == State.Ready && record.placementId == OrDefault(placementId));

    static NativeAdRequest AddRecord()
    {
        s_pool.Add(new NativeAdRequest());
        return s_pool[^1];
    }

    static string OrDefault(string? placementId) => string.IsNullOrEmpty(placementId) ? DefaultNativePlacement : placementId;

    /// <summary>One routine polls for the whole wait, where a delay awaited at each step would make a task and a routine every time.</summary>
    static async Task<bool> PollAsync(Func<bool> condition, float seconds)
    {
        // A condition that already holds costs no delay. It is tested again afterwards because the
        // poll ends on success and on time-out alike.
        if (!condition())
            await Delay.For(Poll.Until(condition, seconds, PollMilliseconds / 1000f));
        return condition();
    }

    /// <summary>One place in the pool.</summary>
    public sealed class NativeAdRequest
    {
        public int requestId { get; internal set; }
        public string placementId { get; internal set; } = "";

        /// <summary>The game time at which its load began.</summary>
        public float birth { get; internal set; }

        public NativeAd? nativeAd { get; internal set; }
        public State state { get; internal set; }
        public float Age => Time.Elapsed - birth;

        /// <summary>
        /// The id and placement stay until the record is reused, which is why searches by them test
        /// the state as well.
        /// </summary>
        internal void Free()
        {
            nativeAd?.Destroy();
            nativeAd = null;
            state = State.Free;
        }
    }
}
