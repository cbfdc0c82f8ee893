namespace Veloria.Utils;

/// <summary>The latest entries of the log, from any thread, kept for the console.</summary>
public static class LogHistory
{
    public const int Capacity = 200;

    static readonly Queue<(long Number, LogEntry Entry)> s_entries = [];
    static long s_lastNumber;

    public static void StartRecording()
    {
        Log.MessageLogged -= Record;
        Log.MessageLogged += Record;
    }

    /// <summary>The kept entries after that number, oldest first. Numbers begin at 1.</summary>
    public static List<(long Number, LogEntry Entry)> After(long number)
    {
        var after = new List<(long Number, LogEntry Entry)>();
        CopyAfter(number, after);
        return after;
    }

    /// <summary>Fills the list with the kept entries after that number, for a caller that asks in every frame.</summary>
    public static void CopyAfter(long number, List<(long Number, LogEntry Entry)> into)
    {
        into.Clear();
        lock (s_entries)
        {
            if (s_lastNumber <= number)
                return;

            foreach (var kept in s_entries)
            {
                if (kept.Number > number)
                    into.Add(kept);
            }
        }
    }

    public static void Clear()
    {
        lock (s_entries)
            s_entries.Clear();
    }

    static void Record(LogEntry entry)
    {
        lock (s_entries)
        {
            s_entries.Enqueue((++s_lastNumber, entry));
            if (s_entries.Count > Capacity)
                s_entries.Dequeue();
        }
    }
}
