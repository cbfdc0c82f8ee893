/*
 * Hands its points to a single convex piece, or makes no piece while there are none. Check reports
 * a wrong number of points, or corners that do not all turn the same way.
 */
namespace FalseFloor.Engine;

/// <summary>A convex outline, wound either way. Build a hollow shape from several.</summary>
public sealed class PolygonCollider2D : Collider2D, IContentCheck
{
    const int MostPoints = 8;

    Vector2[] _points = [];

    [Field]
    public Vector2[] Points
    {
        get => _points;
        set => Reshape(ref _points, value);
    }

    public IEnumerable<string> Check()
    {
        if (_points.Length is < 3 or > MostPoints)
            yield return $"A polygon has 3 to {MostPoints} points.";
        else if (Enumerable.Range(0, _points.Length).Select(TurnAfter).Where(turn => turn != 0).Distinct().Count() != 1)
            yield return "A polygon must be convex.";
    }

    private protected override void PlaceShapes(List<ConvexShape> shapes, in Matrix3x2 toWorld)
    {
        if (_points.Length > 0)
            OnlyShape(shapes).SetOutline(_points, toWorld);
    }

    /// <summary>
    /// The sign of the turn at the next corner, wrapping past the end. A square gives one sign four
    /// times, an arrowhead gives both, and a corner in a straight line gives 0.
    /// </summary>
    int TurnAfter(int index)
    {
        var corner = _points[(index + 1) % _points.Length];
        return MathF.Sign(Vector2.Cross(corner - _points[index], _points[(index + 2) % _points.Length] - corner));
    }
}
