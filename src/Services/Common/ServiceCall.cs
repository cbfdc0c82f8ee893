namespace FalseFloor.Services;

/// <summary>How a stand-in answers one kind of request: always on a later frame, and as late or as badly as a test asks.</summary>
public sealed class ServiceCall
{
    /// <summary>Real time until the answer.</summary>
    public float DelaySeconds { get; set; }

    /// <summary>While set, the answer is held back.</summary>
    public bool IsDeferred { get; set; }

    /// <summary>When set, the request ends with this error.</summary>
    public Exception? Failure { get; set; }

    internal async Task AnswerAsync()
    {
        await Delay.For(Wait.RealSeconds(DelaySeconds));
        if (IsDeferred)
            await Delay.For(Wait.Until(() => !IsDeferred));
        if (Failure is not null)
            throw Failure;
    }
}
