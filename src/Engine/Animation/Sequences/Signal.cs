namespace FalseFloor.Engine;

/// <summary>Makes its calls when the sequence reaches its start.</summary>
public sealed class Signal : SequenceClip
{
    [Field] WiredEvent _call = new();

    protected override void OnBegin(SequencePlayer player, SequenceTrack track) => _call.Invoke();
}
