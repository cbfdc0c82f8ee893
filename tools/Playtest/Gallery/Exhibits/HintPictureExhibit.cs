namespace FalseFloor.Playtest;

/// <summary>A hint that has been paid for, as a picture.</summary>
sealed class HintPictureExhibit : HintTextExhibit
{
    public override string Name => $"{Scene}-picture";
    public override string Config => "strict";
}
