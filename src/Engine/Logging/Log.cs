using System.Collections.Concurrent;
using System.Diagnostics;

namespace FalseFloor.Engine;

/// <summary>The game's log. The host decides where it goes; the game can listen in through <see cref="MessageLogged"/>.</summary>
public static class Log
{
    const int MostUnheard = 20;

    static readonly ConcurrentQueue<LogEntry> s_unheard = [];
    [ThreadStatic] static bool t_inHook;

    /// <summary>Sees every entry, on the thread that logged it, except those logged by the hook itself.</summary>
    public static event Action<LogEntry>? MessageLogged;

    /// <summary>The host's outlet, which sees every entry.</summary>
    public static Action<LogEntry>? Sink { get; set; }

    /// <summary>A diagnostic line that costs nothing without --debug.</summary>
    public static void Debug(ref DebugLine line)
    {
        if (Application.IsDebug)
            Info(line.Finish());
    }

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Write(new(LogLevel.Error, message, new StackTrace(1).ToString()));

    public static void Exception(Exception exception) =>
        Write(new(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? ""));

    /// <summary>The first errors that came while nobody was listening, such as those of opening the preferences.</summary>
    public static IEnumerable<LogEntry> TakeUnheardErrors()
    {
        while (s_unheard.TryDequeue(out var entry))
            yield return entry;
    }

    static void Write(LogEntry entry)
    {
        Sink?.Invoke(entry);
        if (MessageLogged is null && entry.Level is LogLevel.Error or LogLevel.Exception && s_unheard.Count < MostUnheard)
            s_unheard.Enqueue(entry);
        if (t_inHook)
            return;

        t_inHook = true;
        MessageLogged.InvokeEach(entry);
        t_inHook = false;
    }
}
