namespace FalseFloor.Engine;

/// <summary>The glyphs between two line feeds.</summary>
readonly record struct Paragraph(int FirstGlyph, int EndGlyph, int EndCharacter, bool IsRightToLeft);
