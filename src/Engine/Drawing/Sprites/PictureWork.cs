using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// Pictures being made on other threads, since drawing a large vector picture takes milliseconds. Only the main thread starts
/// them and takes them; whatever a worker draws from must be ready before it starts.
/// </summary>
static class PictureWork
{
    static readonly List<Task<SKImage>> s_running = [];
    static int s_finished;

    /// <summary>Counts the pictures that are done, taken or not, since a frame drawn before one was done may now look better.</summary>
    public static int Finished => Volatile.Read(ref s_finished);

    public static Task<SKImage> Start(Func<SKImage> make)
    {
        var work = Task.Run(() =>
        {
            try
            {
                return make();
            }
            finally
            {
                Interlocked.Increment(ref s_finished);
            }
        });
        s_running.Add(work);
        return work;
    }

    /// <summary>
    /// The picture of work that is done, or null if it failed; the caller should then make it itself, so that the error is
    /// logged where it is drawn.
    /// </summary>
    public static SKImage? Take(Task<SKImage> done)
    {
        s_running.Remove(done);
        return done.IsCompletedSuccessfully ? done.Result : null;
    }

    /// <summary>Frees the picture of work that is no longer wanted, now or once it is done.</summary>
    public static void Abandon(Task<SKImage> work)
    {
        s_running.Remove(work);
        work.ContinueWith(static done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    /// <summary>Waits until every picture that has been started is done.</summary>
    public static void FinishAll()
    {
        foreach (var work in s_running.ToArray())
            ((IAsyncResult)work).AsyncWaitHandle.WaitOne();
    }
}
