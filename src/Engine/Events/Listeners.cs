/*
 * Walks a delegate's invocation list and calls each entry in its own try, since invoking the
 * delegate whole would stop at the first throw. The wired events raise through it.
 */
namespace FalseFloor.Engine;

/// <summary>Calls callbacks so that an exception in one is logged and the others still run.</summary>
public static class Listeners
{
    public static void InvokeEach(this Action? listeners)
    {
        // A null delegate yields no entries. Delegates are immutable, so listeners added or
        // removed meanwhile don't affect this walk.
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    public static void InvokeEach<T>(this Action<T>? listeners, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    public static void InvokeEach<T>(this EventHandler<T>? listeners, object? sender, T argument)
    {
        // The lambda is a list of one, handed to the Action overload for its catch.
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            InvokeEach(() => listener(sender, argument));
    }
}
