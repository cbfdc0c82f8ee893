/*
 * Plays one sequence to show and another to hide, and reports each end when its player stops.
 * OnInitialize subscribes to both players once, and each play stores its callback in a field that
 * the handler reads.
 */
namespace Veloria.SimpleAnimation;

/// <summary>A show and a hide that are authored sequences. It never hides itself on waking.</summary>
public sealed class SimpleAnimTimeline : SimpleAnimBase
{
    [Field] SequencePlayer _showPlayableDirector = null!;
    [Field] SequencePlayer _hidePlayableDirector = null!;

    Action? _onEndStart;
    Action? _onEndHide;

    /// <summary>A diagnostic: logs every track and gives the one whose signal comes last.</summary>
    public static SignalTrack? GetLastSignalEmitterClip(SequencePlayer timelineAsset)
    {
        foreach (var track in timelineAsset.Tracks)
            Log.Info($"Track found: {track.Name} of type: {track.GetType().Name}");

        // Tracks without clips are dropped first because Max fails on an empty set of numbers. The
        // result is null if no track remains.
        return timelineAsset.Tracks.OfType<SignalTrack>()
            .Where(track => track.Clips.Count > 0)
            .MaxBy(track => track.Clips.Max(signal => signal.Start));
    }

    protected override void OnInitialize()
    {
        // The base Awake reads this right after initializing, so the immediate hide, which
        // PlayHide does not support, is never requested there.
        HideOnAwake = false;
        _showPlayableDirector.Stopped += _ => _onEndStart?.Invoke();
        _hidePlayableDirector.Stopped += _ => _onEndHide?.Invoke();
    }

    protected override void PlayShow(Action? onEnd, bool immediately)
    {
        if (immediately)
            Log.Error("SimpleAnimTimeline does not support show immediately.");

        // Stored before Play, so that a stop raised during the call finds this callback and not
        // the previous one.
        _onEndStart = onEnd;
        _showPlayableDirector.Play();
    }

    protected override void PlayHide(Action? onEnd, bool immediately)
    {
        if (immediately)
            Log.Error("SimpleAnimTimeline does not support hide immediately.");

        _onEndHide = onEnd;
        _hidePlayableDirector.Play();
    }
}
