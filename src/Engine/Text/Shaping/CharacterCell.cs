namespace FalseFloor.Engine;

/// <summary>The room that one character takes in its line.</summary>
readonly record struct CharacterCell(Rect Box, bool IsRightToLeft);
