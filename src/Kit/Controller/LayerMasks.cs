namespace FalseFloor.Kit;

/// <summary>The sets of layers that the kit's components use unless content says otherwise.</summary>
public static class LayerMasks
{
    public static readonly LayerMask Player = Layer.Player;
    public static readonly LayerMask Pushables = Layer.Pushables;
    public static readonly LayerMask Platforms = LayerMask.Of(Layer.Platforms, Layer.MovingPlatforms);
    public static readonly LayerMask OneWayPlatforms = LayerMask.Of(Layer.OneWayPlatforms, Layer.MovingOneWayPlatforms);
    public static readonly LayerMask MovingPlatforms = LayerMask.Of(Layer.MovingPlatforms, Layer.MovingOneWayPlatforms);

    /// <summary>Everything that stops a character from every side.</summary>
    public static readonly LayerMask Obstacles = Platforms | Pushables;
}
