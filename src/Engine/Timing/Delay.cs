namespace FalseFloor.Engine;

/// <summary>Waits for code that has no component to own a routine. They count frames and end inside one.</summary>
public static class Delay
{
    public static Task Frame() => For(Wait.Frame);

    /// <summary>Waits in real time.</summary>
    public static Task Milliseconds(int milliseconds) => For(Wait.RealSeconds(milliseconds / 1000f));

    public static Task For(Wait wait)
    {
        var done = new TaskCompletionSource();
        Call(wait, done.SetResult);
        return done.Task;
    }

    public static Routine Call(Wait wait, Action action) => Routines.CallAfter(null, wait, action);

    /// <summary>Lets a task run on unobserved, except that a failure is logged.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
