namespace FalseFloor.Engine;

public sealed partial class Painter
{
    /// <summary>Counts the passes of slanted letters laid from kept glyphs straight into the target's pixels.</summary>
    public static int KeptSlantedBlended { get; internal set; }

    /// <summary>Counts the letters, one for each pass, left out for lying wholly outside the clip.</summary>
    public static int LettersLeftOut { get; internal set; }

    /// <summary>Counts the passes of texts drawn as one run of upright letters.</summary>
    public static int GlyphRunsDrawn { get; internal set; }

    /// <summary>Whether a pass of upright letters that held in the frame before is drawn as one run (the default), or a letter
    /// at a time, to compare the two.</summary>
    public static bool DrawsGlyphRuns { get; set; } = true;

    /// <summary>
    /// Whether a letter that lies wholly outside the clip's boxes is left out (the default), or drawn for the clip to cut away,
    /// to compare the two.
    /// </summary>
    public static bool LeavesOutHiddenLetters { get; set; } = true;
}
