namespace FalseFloor.Engine;

/// <summary>How a partly filled box grows.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial,
}
