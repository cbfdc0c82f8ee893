namespace FalseFloor.Engine;

/// <summary>A box of whole pixels: its lower left corner and its size.</summary>
public readonly record struct PixelBox(Vector2Int Corner, Vector2Int Size)
{
    public int Area => Size.X * Size.Y;
}
