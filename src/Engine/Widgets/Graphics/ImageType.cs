namespace FalseFloor.Engine;

/// <summary>How an <see cref="Image"/> fits its sprite to its box.</summary>
public enum ImageType
{
    Simple,
    Sliced,
    Tiled,
    Filled,
}
