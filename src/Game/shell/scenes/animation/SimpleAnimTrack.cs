namespace Veloria.SimpleAnimation;

/// <summary>A track of a sequence whose clips start shows and hides.</summary>
public sealed class SimpleAnimTrack : SequenceTrack<SimpleAnimPlayableAsset>
{
    /// <summary>Played by the clips that name no animation of their own.</summary>
    [Field] public SimpleAnimBase? Binding { get; private set; }
}
