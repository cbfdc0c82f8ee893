namespace FalseFloor.Engine;

/// <summary>One row of a <see cref="SequencePlayer"/>. Content picks the kind with "type".</summary>
public abstract class SequenceTrack
{
    [Field] public string Name { get; private set; } = "";

    public abstract IReadOnlyList<SequenceClip> Clips { get; }
}
