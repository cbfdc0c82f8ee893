namespace FalseFloor.Engine;

/// <summary>Where a text sits in its box. The members run in rows of three, from the top left.</summary>
public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
