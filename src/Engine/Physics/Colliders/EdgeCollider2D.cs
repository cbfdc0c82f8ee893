namespace FalseFloor.Engine;

/// <summary>An open line through its points, with no inside. Rays hit it from both sides.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    Vector2[] _points = [new(-0.5f, 0), new(0.5f, 0)];

    [Field]
    public Vector2[] Points
    {
        get => _points;
        set => Reshape(ref _points, value);
    }

    private protected override void PlaceShapes(List<ConvexShape> shapes, in Matrix3x2 toWorld)
    {
        if (shapes.Count >= _points.Length)
            shapes.Clear();

        for (int i = 0; i < _points.Length - 1; i++)
        {
            if (i == shapes.Count)
                shapes.Add(new ConvexShape());
            shapes[i].SetOutline(_points.AsSpan(i, 2), toWorld);
        }
    }
}
