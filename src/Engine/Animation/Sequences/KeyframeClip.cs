namespace FalseFloor.Engine;

/// <summary>Plays keys, written as the tracks of an animator's state are, over its duration, and leaves their last pose.</summary>
public sealed class KeyframeClip : SequenceClip
{
    [Field] AnimationClip _keys = null!;

    Pose? _pose;

    protected override void OnBegin(SequencePlayer player, SequenceTrack track)
    {
        _pose ??= new Pose(player.Transform);
        _pose.Prepare(_keys);
        _pose.Switch(_keys);
    }

    protected override void OnFrame(float share) => _pose?.Show(share);

    internal override IEnumerable<string> Check(SequencePlayer player) => new Pose(player.Transform).Check(_keys);
}
