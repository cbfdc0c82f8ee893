namespace FalseFloor.Playtest;

/// <summary>The last things that happened in a run, each with its time and the scenes that were up.</summary>
sealed class Diary(Func<int> frames, TextWriter? trace)
{
    const int KeptLines = 25;

    readonly Queue<string> _lines = [];

    public void Note(string what)
    {
        float seconds = (float)frames() / Time.FramesPerSecond;
        string line = FormattableString.Invariant($"  {seconds,7:0.00} s  [{string.Join(", ", Scenes.Loaded)}] {what}");
        trace?.WriteLine(line);
        _lines.Enqueue(line);
        if (_lines.Count > KeptLines)
            _lines.Dequeue();
    }

    public void NoteError(LogEntry entry)
    {
        Note($"{entry}");
        trace?.Write(entry.StackTrace);
    }

    public override string ToString() => string.Join('\n', _lines);
}
