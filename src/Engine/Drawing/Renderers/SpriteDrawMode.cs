namespace FalseFloor.Engine;

/// <summary>How a sprite covers a box of another size.</summary>
public enum SpriteDrawMode
{
    Simple,
    Sliced,
    Tiled,
}
