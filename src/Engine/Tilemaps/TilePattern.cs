namespace FalseFloor.Engine;

/// <summary>The faint marks on ground.</summary>
public enum TilePattern
{
    Speckles,
    Bricks,
    Studs,
    Plain,
}
