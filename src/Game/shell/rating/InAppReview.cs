namespace FalseFloor.Game;

/// <summary>Runs the store's review flow. It asks for leave as it starts, so that the flow can open without a wait.</summary>
public sealed class InAppReview : Component
{
    const float PollSeconds = 0.05f;
    const int MaxPolls = 100;

    readonly ReviewManager _reviewManager = ReviewManager.Default;

    ReviewInfo? _playReviewInfo;

    /// <summary>Null before the first request. A failed request leaves it true.</summary>
    bool? isRequestingReview;

    bool IsWaiting => _playReviewInfo is null && isRequestingReview == true;

    /// <param name="callback">Hears whether the flow was launched and ended without an error.</param>
    public void ShowReview(Action<bool> callback) => StartRoutine(CoShowReview(callback));

    public IEnumerator<Wait> CoShowReview(Action<bool> callback)
    {
        RequestOnce();
        for (int polls = 0; IsWaiting && polls < MaxPolls; polls++)
            yield return Wait.RealSeconds(PollSeconds);
        if (IsWaiting)
            Log.Error("Wait for review flow timeout");

        if (_playReviewInfo is null)
        {
            callback(false);
            yield break;
        }

        var launch = _reviewManager.LaunchReviewFlow(_playReviewInfo);
        yield return Wait.Until(() => launch.IsCompleted);
        _playReviewInfo = null;
        callback(Succeeded(launch.Result));
    }

    protected override void Start() => RequestOnce();

    static bool Succeeded(ReviewErrorCode error)
    {
        if (error != ReviewErrorCode.NoError)
            Log.Error($"In app review: {error}");
        return error == ReviewErrorCode.NoError;
    }

    void RequestOnce()
    {
        if (isRequestingReview is null)
            RequestAsync().Forget();
    }

    async Task RequestAsync()
    {
        isRequestingReview = true;
        var (info, error) = await _reviewManager.RequestReviewFlow();
        if (Succeeded(error))
            (_playReviewInfo, isRequestingReview) = (info, false);
    }
}
