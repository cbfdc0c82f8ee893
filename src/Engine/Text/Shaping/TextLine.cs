namespace FalseFloor.Engine;

/// <summary>The glyphs of one line, without the spaces at its end, and their width in ems.</summary>
/// <param name="EndCharacter">The index after the line's last character, counting those spaces.</param>
readonly record struct TextLine(int FirstGlyph, int EndGlyph, int EndCharacter, float Width, bool IsRightToLeft);
