namespace FalseFloor.Engine;

/// <summary>A circle around its offset. Under an uneven scale it stays round and takes the larger one.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float _radius = 0.5f;

    [Field]
    public float Radius
    {
        get => _radius;
        set => Reshape(ref _radius, value);
    }

    private protected override void PlaceShapes(List<ConvexShape> shapes, in Matrix3x2 toWorld)
    {
        float scale = MathF.Max(new Vector2(toWorld.M11, toWorld.M12).Length(), new Vector2(toWorld.M21, toWorld.M22).Length());
        OnlyShape(shapes).SetCircle(toWorld.Translation, _radius * scale);
    }
}
