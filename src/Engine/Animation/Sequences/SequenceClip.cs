namespace FalseFloor.Engine;

/// <summary>A stretch of a <see cref="SequenceTrack"/>. Derive from it to make something happen during that time.</summary>
public abstract class SequenceClip
{
    bool _running;
    bool _over;

    /// <summary>Seconds from the beginning of the sequence.</summary>
    [Field] public float Start { get; protected set; }

    [Field] public float Duration { get; protected set; }

    public float End => Start + Duration;

    /// <summary>Runs before the clip's first frame, each time the sequence is played.</summary>
    protected virtual void OnBegin(SequencePlayer player, SequenceTrack track) { }

    /// <summary>Runs every frame of the clip with the share of it that has played, which is 1 on the last.</summary>
    protected virtual void OnFrame(float share) { }

    /// <summary>Runs when the clip ends or is cut short.</summary>
    protected virtual void OnEnd() { }

    internal virtual IEnumerable<string> Check(SequencePlayer player) => [];

    /// <summary>True once the clip is over.</summary>
    internal bool Advance(SequencePlayer player, SequenceTrack track, float position)
    {
        if (_over || position < Start)
            return _over;

        if (!_running)
        {
            _running = true;
            OnBegin(player, track);
        }

        // What the clip set off may have stopped the player.
        if (_running)
            OnFrame(position >= End ? 1 : (position - Start) / Duration);
        if (_running && position >= End)
        {
            Rewind();
            _over = true;
        }
        return _over;
    }

    internal void Rewind()
    {
        bool wasRunning = _running;
        (_running, _over) = (false, false);
        if (wasRunning)
            OnEnd();
    }
}
