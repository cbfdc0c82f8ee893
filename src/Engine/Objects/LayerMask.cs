/*
 * Packs layers into an int, the enum's value being the bit's position, so that union, removal and
 * membership are plain bit operations.
 */
namespace FalseFloor.Engine;

/// <summary>A set of layers, one bit each. Content writes a layer's name, a list of names, or "all".</summary>
public readonly record struct LayerMask(int Value) : IContentValue<LayerMask>
{
    public static LayerMask None => default;
    /// <summary>
    /// -1 has all 32 bits set, including those that no layer names.
    /// </summary>
    public static LayerMask All => new(-1);

    /// <summary>
    /// The shift binds before the &amp;: for Player (2) in mask 4, 4 &gt;&gt; 2 is 1, and 1 &amp; 1
    /// gives true.
    /// </summary>
    public bool Contains(Layer layer) => (Value >> (int)layer & 1) != 0;

    public LayerMask Without(LayerMask other) => new(Value & ~other.Value);

    public static LayerMask Of(params ReadOnlySpan<Layer> layers)
    {
        var mask = None;
        foreach (var layer in layers)
            mask |= layer;
        return mask;
    }

    public static implicit operator LayerMask(Layer layer) => new(1 << (int)layer);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Value | b.Value);

    public static LayerMask FromContent(ContentNode node) =>
        node is ContentScalar { Text: "all" } ? All : Of([.. node.Flatten().Select(item => item.As<Layer>())]);
}
