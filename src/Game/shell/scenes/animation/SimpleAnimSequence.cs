/*
 * Plain data for one step: Show and Hide act on TargetObject, Wait uses WaitDuration.
 */
namespace Veloria.SimpleAnimation;

/// <summary>One step of a <see cref="SimpleAnimSequenceRunner"/>.</summary>
public sealed class SimpleAnimSequence
{
    public enum Type
    {
        Wait,
        Show,
        Hide,
    }

    [Field] public Type SequenceType { get; set; } = Type.Show;
    [Field] public SimpleAnimObject? TargetObject { get; set; }
    [Field] public float WaitDuration { get; set; }

    /// <summary>
    /// The copy is shallow, so both steps refer to the same TargetObject.
    /// </summary>
    public SimpleAnimSequence Clone() => (SimpleAnimSequence)MemberwiseClone();
}
