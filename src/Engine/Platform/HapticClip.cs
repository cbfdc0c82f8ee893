namespace FalseFloor.Engine;

/// <summary>A rumble pattern. In content it is a list of pulses, each written [low, high, seconds].</summary>
public sealed class HapticClip(params HapticPulse[] pulses) : IContentValue<HapticClip>
{
    public IReadOnlyList<HapticPulse> Pulses { get; } = pulses;

    public static HapticClip FromContent(ContentNode node) => new([.. node.Items.Select(ReadPulse)]);

    static HapticPulse ReadPulse(ContentNode node) => node.Items is [var low, var high, var seconds]
        ? new(low.Number, high.Number, seconds.Number)
        : throw node.Error("A pulse is written [low, high, seconds].");
}
