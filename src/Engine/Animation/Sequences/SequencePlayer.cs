namespace FalseFloor.Engine;

/// <summary>Plays authored tracks of clips side by side, and reports when it stops.</summary>
public sealed class SequencePlayer : Component, IContentCheck
{
    const float Tolerance = 1e-4f;

    [Field] List<SequenceTrack> _tracks = [];
    [Field] bool _playOnEnable = false;

    /// <summary>Raised when it reaches its end, is stopped, or is disabled while playing.</summary>
    public event Action<SequencePlayer>? Stopped;

    /// <summary>Keeps playing while the game is paused.</summary>
    [Field] public bool RealTime { get; set; }

    public IReadOnlyList<SequenceTrack> Tracks => _tracks;
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since it began to play.</summary>
    public float Position { get; private set; }

    /// <summary>Where the last clip ends.</summary>
    public float Duration => _tracks.SelectMany(track => track.Clips).Select(clip => clip.End).DefaultIfEmpty().Max();

    /// <summary>Plays from the beginning, whose frame is shown at once. It ends on a later frame, even if it is empty.</summary>
    public void Play()
    {
        LeaveClips();
        IsPlaying = true;
        Position = 0;
        ProcessClips();
    }

    public void Stop()
    {
        if (!IsPlaying)
            return;

        IsPlaying = false;
        LeaveClips();
        Stopped.InvokeEach(this);
    }

    public IEnumerable<string> Check() => _tracks.SelectMany(track => track.Clips).SelectMany(clip => clip.Check(this));

    protected override void OnEnable()
    {
        if (_playOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (!IsPlaying)
            return;

        Position += RealTime ? Time.RealDeltaTime : Time.DeltaTime;
        if (ProcessClips())
            Stop();
    }

    /// <summary>True once all clips are over. A clip that lies between two frames still gets one frame.</summary>
    bool ProcessClips()
    {
        bool allOver = true;
        foreach (var track in _tracks)
        {
            for (int i = 0; i < track.Clips.Count && IsPlaying; i++)
                allOver &= track.Clips[i].Advance(this, track, Position + Tolerance);
        }
        return allOver;
    }

    void LeaveClips()
    {
        foreach (var clip in _tracks.SelectMany(track => track.Clips))
            clip.Rewind();
    }
}
