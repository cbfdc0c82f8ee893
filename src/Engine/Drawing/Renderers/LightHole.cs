namespace FalseFloor.Engine;

/// <summary>A round opening in any <see cref="Darkness"/>. It grows and shrinks with its object.</summary>
public sealed class LightHole : Component
{
    [Field] public float Radius { get; set; } = 2.4f;

    /// <summary>The share of the radius over which the light dies away.</summary>
    [Field] public float Softness { get; set; } = 0.45f;

    internal static List<LightHole> All { get; } = [];

    internal Rect Box => Rect.FromCenter(Transform.Position, new Vector2(2 * Radius * MathF.Abs(Transform.WorldScale.Y)));

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);
}
