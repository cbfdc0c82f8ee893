namespace FalseFloor.Engine;

/// <summary>Whether a tile is a whole square or the half below a diagonal. Each value is the gradient of its top.</summary>
public enum TileSlope
{
    Falling = -1,
    None = 0,
    Rising = 1,
}
