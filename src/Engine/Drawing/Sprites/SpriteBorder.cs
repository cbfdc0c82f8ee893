namespace FalseFloor.Engine;

/// <summary>The edges of a sprite that slicing leaves unstretched, in the picture's own units.</summary>
public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom);
