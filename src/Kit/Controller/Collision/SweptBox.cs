namespace FalseFloor.Kit;

/// <summary>
/// A box that moves among obstacles one axis at a time. Each move tests the whole leading edge over the whole distance, so
/// no speed or size gets it through a wall, and seams between flush pieces do not exist for it.
/// </summary>
sealed class SweptBox(Surroundings surroundings)
{
    /// <summary>Overlaps this shallow count as touching, which keeps rounding errors from catching on floors and walls.</summary>
    public const float Skin = 0.002f;

    /// <summary>A box that is caught by no more than this much of a corner slips out sideways.</summary>
    public const float CornerSlip = 0.16f;

    const int SeparationPasses = 6;

    // Rotating or stretching can lift a one-way platform a little into the feet, without any motion to go by.
    const float OneWayTolerance = 0.03f;

    public Rect Box { get; set; }

    /// <summary>In the last <see cref="YieldToMovers"/>, a solid went through the middle of the pinned box.</summary>
    public bool WasRunOver { get; private set; }

    Rect Core => Box.Grown(-Skin);

    /// <summary>Moves as far as it can, and gives the signed distance covered and what was in the way.</summary>
    public float Move(int axis, float distance, out Obstacle? blocker, Transform? ignored = null)
    {
        float covered = Cast(axis, distance, out blocker, ignored);
        Box = Box.Moved(Axis.Along(axis, covered));
        return covered;
    }

    public float Cast(int axis, float distance, out Obstacle? blocker, Transform? ignored = null)
    {
        blocker = null;
        if (distance == 0)
            return 0;

        float direction = MathF.Sign(distance);
        float free = MathF.Abs(distance);
        foreach (var obstacle in surroundings.Obstacles)
        {
            float gap = GapTo(obstacle, Box, axis, direction);
            if (gap <= free && !Belongs(obstacle, ignored) && (gap < free || blocker is null))
                (free, blocker) = (gap, obstacle);
        }
        return MathF.Max(free, 0) * direction;
    }

    /// <summary>Lets whatever has run into the box since the last step shove it, and gives the last to do so sideways.</summary>
    public Obstacle? YieldToMovers(Transform? carrier)
    {
        Obstacle? shover = null;
        WasRunOver = false;
        foreach (var obstacle in surroundings.Obstacles)
        {
            var motion = obstacle.Motion;
            if (motion == Vector2.Zero || Belongs(obstacle, carrier))
                continue;

            // Its travel is replayed across and then up; setting the box forward stands for setting the obstacle back.
            if (Shove(obstacle, Axis.X, motion))
                shover = obstacle;
            Shove(obstacle, Axis.Y, motion with { X = 0 });
        }
        return shover;
    }

    /// <summary>Leaves the solids that it overlaps by the shortest ways, and gives the depth of the worst that remains.</summary>
    public float Separate()
    {
        for (int pass = 0; pass < SeparationPasses; pass++)
        {
            if (DeepestOverlap(out _) is not { } obstacle)
                return 0;

            var exit = ExitsFrom(obstacle);
            int shorter = MathF.Abs(exit.X) < MathF.Abs(exit.Y) ? Axis.X : Axis.Y;
            int longer = Axis.Other(shorter);
            Move(shorter, exit[shorter], out var blocker);
            if (blocker is not null && MathF.Abs(exit[longer]) <= CornerSlip)
                Move(longer, ExitsFrom(obstacle)[longer], out _);
        }
        DeepestOverlap(out float depth);
        return depth;
    }

    /// <summary>Whether there is ground level with the feet within a margin to either side.</summary>
    public Obstacle? FindFooting(float margin)
    {
        var wide = new Rect(Box.Min - new Vector2(margin, 0), Box.Max + new Vector2(margin, 0));
        foreach (var obstacle in surroundings.Obstacles)
        {
            if (MathF.Abs(GapTo(obstacle, wide, Axis.Y, -1)) <= Skin)
                return obstacle;
        }
        return null;
    }

    public Vector2 GroundNormal(Obstacle ground) => ground.TopNormal(Core);

    static bool Belongs(Obstacle obstacle, Transform? owner) => owner is not null && obstacle.Collider.Transform.IsWithin(owner);

    /// <summary>The room before an obstacle, negative if it is a little inside the box; infinite if it is not ahead.</summary>
    static float GapTo(Obstacle obstacle, in Rect box, int axis, float direction)
    {
        if (obstacle.IsOneWay && (axis != Axis.Y || direction > 0))
            return float.PositiveInfinity;
        if (!obstacle.Measure(box.Grown(-Skin), axis, out float low, out float high))
            return float.PositiveInfinity;

        float gap = direction > 0 ? low - box.Max[axis] : box.Min[axis] - high;
        float tolerance = obstacle.IsOneWay ? OneWayTolerance : box.Size[axis] / 2;
        return gap >= -tolerance ? gap : float.PositiveInfinity;
    }

    bool Shove(Obstacle obstacle, int axis, Vector2 travelLeft)
    {
        float travel = travelLeft[axis];
        if (travel == 0)
            return false;

        float direction = MathF.Sign(travel);
        float push = MathF.Abs(travel) - MathF.Max(0, GapTo(obstacle, Box.Moved(travelLeft), axis, -direction));
        if (push <= 0)
            return false;

        float shortfall = push - MathF.Abs(Move(axis, push * direction, out _, obstacle.Collider.Transform));
        bool grazes = MathF.Abs(ExitsFrom(obstacle)[Axis.Other(axis)]) is > 0 and <= CornerSlip;
        WasRunOver |= shortfall > Box.Size[axis] / 2 && !obstacle.IsOneWay && !grazes;
        return true;
    }

    Obstacle? DeepestOverlap(out float depth)
    {
        Obstacle? deepest = null;
        depth = 0;
        foreach (var obstacle in surroundings.Obstacles)
        {
            var exit = Vector2.Abs(ExitsFrom(obstacle));
            if (MathF.Min(exit.X, exit.Y) > depth)
                (deepest, depth) = (obstacle, MathF.Min(exit.X, exit.Y));
        }
        return deepest;
    }

    /// <summary>The shorter signed way out of a solid along each axis; zero if the box is not in it.</summary>
    Vector2 ExitsFrom(Obstacle obstacle)
    {
        var core = Core;
        if (obstacle.IsOneWay
            || !obstacle.Measure(core, Axis.Y, out float bottom, out float top) || top <= core.Bottom || bottom >= core.Top
            || !obstacle.Measure(core, Axis.X, out float left, out float right))
            return Vector2.Zero;

        return new Vector2(Shorter(left - Box.Right, right - Box.Left), Shorter(bottom - Box.Top, top - Box.Bottom));
    }

    static float Shorter(float back, float forth) => -back < forth ? back : forth;
}
