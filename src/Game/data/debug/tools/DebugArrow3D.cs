namespace Veloria.Utils;

/// <summary>A named arrow in the world, which stays until it is drawn again. It lies flat, one unit long along its x axis.</summary>
public sealed class DebugArrow3D : Component
{
    static readonly Dictionary<string, DebugArrow3D> arrowInstances = [];

    [Field] SpriteRenderer meshRenderer = null!;

    public static Template ArrowTemplate => Resources.Load<Template>(nameof(DebugArrow3D));

    public static void DrawArrow(string arrowId, Vector2 start, Vector2 end, Color color)
    {
        if (arrowInstances.GetValueOrDefault(arrowId).OrNull() is not { } arrow)
        {
            arrow = arrowInstances[arrowId] = ArrowTemplate.Instantiate<DebugArrow3D>();
            arrow.GameObject.Name += arrowId;
        }
        arrow.Setup(start, end, color);
    }

    public void Setup(Vector2 start, Vector2 end, Color color)
    {
        var span = end - start;
        Transform.Position = start;
        Transform.Rotation = float.RadiansToDegrees(MathF.Atan2(span.Y, span.X));
        Transform.LocalScale = Transform.LocalScale with { X = span.Length() };
        meshRenderer.Color = color;
    }
}
