namespace FalseFloor.Engine;

public sealed partial class Painter
{
    /// <summary>Counts the slanted outlines laid from kept glyphs straight into the target's pixels.</summary>
    public static int KeptOutlinesBlended { get; internal set; }
}
