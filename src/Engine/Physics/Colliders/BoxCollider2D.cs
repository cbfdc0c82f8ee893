namespace FalseFloor.Engine;

/// <summary>A rectangle around its offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 _size = Vector2.One;

    /// <summary>Cut off the lower corners, so that a sliding body does not catch on the seam between two level floors.</summary>
    [Field] float _bevel;

    [Field]
    public Vector2 Size
    {
        get => _size;
        set => Reshape(ref _size, value);
    }

    private protected override void PlaceShapes(List<ConvexShape> shapes, in Matrix3x2 toWorld)
    {
        if (_bevel <= 0)
        {
            OnlyShape(shapes).SetBox(_size, toWorld);
            return;
        }

        var (x, y) = (_size.X / 2, _size.Y / 2);
        OnlyShape(shapes).SetOutline(
            [new(-x, _bevel - y), new(_bevel - x, -y), new(x - _bevel, -y), new(x, _bevel - y), new(x, y), new(-x, y)], toWorld);
    }
}
