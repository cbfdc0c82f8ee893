namespace FalseFloor.Services;

/// <summary>
/// Stands in for a store's review service. Like a real one that has asked the player often enough, it ends a review without
/// showing anything. A failure whose code is a <see cref="ReviewErrorCode"/> is reported as that.
/// </summary>
public sealed class ReviewManager
{
    public static ReviewManager Default { get; } = new();

    public ServiceCall Request { get; } = new();
    public ServiceCall Launch { get; } = new();

    public int ReviewsLaunched { get; private set; }

    public async Task<(ReviewInfo? Info, ReviewErrorCode Error)> RequestReviewFlow()
    {
        var error = await AskAsync(Request, ReviewErrorCode.ErrorRequestingFlow);
        return (error == ReviewErrorCode.NoError ? new ReviewInfo() : null, error);
    }

    public async Task<ReviewErrorCode> LaunchReviewFlow(ReviewInfo info)
    {
        var error = await AskAsync(Launch, ReviewErrorCode.ErrorLaunchingFlow);
        if (error != ReviewErrorCode.NoError)
            return error;
        if (info.IsUsed)
            return ReviewErrorCode.ErrorLaunchingFlow;

        info.IsUsed = true;
        ReviewsLaunched++;
        Log.Info("A store would ask for a review now. Nothing is sent.");
        return ReviewErrorCode.NoError;
    }

    static async Task<ReviewErrorCode> AskAsync(ServiceCall call, ReviewErrorCode usualError)
    {
        try
        {
            await call.AnswerAsync();
            return ReviewErrorCode.NoError;
        }
        catch (Exception exception) when (exception == call.Failure)
        {
            return exception is ServiceException { ErrorCode: (int)ReviewErrorCode.PlayStoreNotFound }
                ? ReviewErrorCode.PlayStoreNotFound
                : usualError;
        }
    }
}
