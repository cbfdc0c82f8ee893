/*
 * Hands its animation, direction and length to a SimpleAnimPlayableBehaviour when the clip begins.
 */
namespace Veloria.SimpleAnimation;

/// <summary>A clip of a <see cref="SimpleAnimTrack"/>: which animation plays, and which way.</summary>
public sealed class SimpleAnimPlayableAsset : SequenceClip
{
    public SimpleAnimPlayableAsset() => Duration = SimpleAnimBase.DefaultDuration;

    public enum AnimTypeEnum
    {
        /// <summary>
        /// Plays as a show, because Begin tests only for Hide.
        /// </summary>
        Default,
        Show,
        Hide,
    }

    [Field] public SimpleAnimBase? SimpleAnim { get; private set; }
    [Field] public AnimTypeEnum AnimType { get; private set; } = AnimTypeEnum.Show;

    /// <summary>
    /// The clip's own animation wins over the track's Binding; without one, the track must be a
    /// SimpleAnimTrack or the cast throws.
    /// </summary>
    protected override void OnBegin(SequencePlayer player, SequenceTrack track) =>
        new SimpleAnimPlayableBehaviour(SimpleAnim ?? ((SimpleAnimTrack)track).Binding, AnimType).Begin(Duration);
}
