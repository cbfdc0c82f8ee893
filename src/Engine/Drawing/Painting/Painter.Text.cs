namespace FalseFloor.Engine;

public sealed partial class Painter
{
    /// <summary>Counts the slanted outlines laid from kept glyphs straight into the target's pixels.</summary>
    public static int KeptOutlinesBlended { get; internal set; }

    /// <summary>Counts the letters, one for each pass, left out for lying wholly outside the clip.</summary>
    public static int LettersLeftOut { get; internal set; }

    /// <summary>
    /// Whether a letter that lies wholly outside the clip's boxes is left out (the default), or drawn for the clip to cut away,
    /// to compare the two.
    /// </summary>
    public static bool LeavesOutHiddenLetters { get; set; } = true;
}
