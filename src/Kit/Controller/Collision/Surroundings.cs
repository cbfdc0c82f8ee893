using System.Runtime.InteropServices;

namespace FalseFloor.Kit;

/// <summary>The obstacles around one character, gathered once a step, and how each has moved since the step before.</summary>
sealed class Surroundings
{
    /// <summary>How far beyond its path a character keeps watch. Whatever comes farther in one step was put there.</summary>
    public const float Lookout = 2;

    const int CircleCorners = 16;

    readonly Collider2D[] _found = new Collider2D[256];
    readonly List<Obstacle> _obstacles = [];
    Dictionary<Collider2D, Vector2> _seenAt = [];
    Dictionary<Collider2D, Vector2> _seenBefore = [];
    int _count;

    public ReadOnlySpan<Obstacle> Obstacles => CollectionsMarshal.AsSpan(_obstacles)[.._count];

    /// <summary>Gathers what lies within reach of a body, in a frame with its origin at the body and turned by the angle.</summary>
    public void Gather(Collider2D body, float angle, float reach, LayerMask solids, LayerMask oneWays)
    {
        var area = body.Bounds.Grown(reach + Lookout);
        var toFrame = Matrix3x2.CreateTranslation(-body.Transform.Position) * Maths.Rotation(-angle);
        (_seenAt, _seenBefore) = (_seenBefore, _seenAt);
        _seenAt.Clear();
        _count = 0;

        int found = Physics2D.OverlapBox(area.Center, area.Size, 0, solids | oneWays, _found);
        foreach (var collider in _found.AsSpan(0, found))
        {
            if (!collider.Transform.IsWithin(body.Transform))
                Add(collider, area, toFrame, oneWays.Contains(collider.GameObject.Layer));
        }
    }

    public void ForgetMotions() => _seenAt.Clear();

    void Add(Collider2D collider, Rect area, in Matrix3x2 toFrame, bool isOneWay)
    {
        var motion = Vector2.TransformNormal(NoteMotion(collider), toFrame);
        Span<Vector2> scratch = stackalloc Vector2[CircleCorners];
        for (int piece = 0; piece < collider.PieceCount; piece++)
        {
            var corners = collider.OutlineNear(piece, area, scratch);
            if (corners.IsEmpty)
                continue;

            if (_count == _obstacles.Count)
                _obstacles.Add(new Obstacle());
            _obstacles[_count++].Set(collider, corners, toFrame, isOneWay, motion);
        }
    }

    Vector2 NoteMotion(Collider2D collider)
    {
        var position = _seenAt[collider] = collider.Transform.Position;
        var motion = _seenBefore.TryGetValue(collider, out var before) ? position - before : Vector2.Zero;
        return motion.Length() <= Lookout ? motion : Vector2.Zero;
    }
}
