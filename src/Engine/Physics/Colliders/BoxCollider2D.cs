namespace FalseFloor.Engine;

/// <summary>A rectangle around its offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 _size = Vector2.One;

    [Field]
    public Vector2 Size
    {
        get => _size;
        set => Reshape(ref _size, value);
    }

    private protected override void PlaceShapes(List<ConvexShape> shapes, in Matrix3x2 toWorld) =>
        OnlyShape(shapes).SetBox(_size, toWorld);
}
