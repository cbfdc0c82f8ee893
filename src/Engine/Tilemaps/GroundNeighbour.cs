namespace FalseFloor.Engine;

/// <summary>A map that another is joined to. Adding the shift to a cell of that other gives the same place in this one.</summary>
readonly record struct GroundNeighbour(Tilemap Map, Vector2Int Shift, int Version);
