namespace FalseFloor.Engine;

/// <summary>One shape of a font, measured in ems.</summary>
/// <param name="Character">The index of the first character that it shows.</param>
/// <param name="Level">Odd where the text runs right to left.</param>
/// <param name="Position">Its offset from the pen once shaped, and from the text's top left corner once placed.</param>
readonly record struct Glyph(FontFace Face, ushort Id, int Character, byte Level, float Advance, Vector2 Position)
{
    public bool IsMissing => Id == 0;
    public bool IsRightToLeft => Level % 2 == 1;
}
