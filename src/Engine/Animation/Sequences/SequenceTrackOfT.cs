namespace FalseFloor.Engine;

/// <summary>A track whose clips are of one kind. Derive from it, and add a field for whatever the track is bound to.</summary>
public abstract class SequenceTrack<TClip> : SequenceTrack where TClip : SequenceClip
{
    [Field] List<TClip> _clips = [];

    public override IReadOnlyList<SequenceClip> Clips => _clips;
}
