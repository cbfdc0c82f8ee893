/*
 * Keeps one body in the physics library in step with a component of the game. BeforeStep rebuilds
 * the fixtures if the colliders changed, then hands over motion: a dynamic rigidbody gives its
 * velocity, while an obstacle gets the velocity that takes it to where its transform now is.
 * AfterStep carries the solved motion back, for rigidbodies only. The caller fills Colliders
 * before BeforeStep, steps the world between the two calls, and calls Leave once the owner needs
 * no body.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using BodyShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace FalseFloor.Engine;

/// <summary>The physics library's copy of a dynamic <see cref="Rigidbody2D"/>, or of one collider that is in its way.</summary>
sealed class BodyProxy
{
    /// <summary>The library keeps polygons this far each from touching, so its copies are that much smaller.</summary>
    const float Skin = 0.0075f;

    /// <summary>An obstacle that moved farther in one step was put there; it does not sweep things along.</summary>
    const float LongestSweep = 1;

    const float RoundingError = 1e-4f;

    readonly Body _body;
    int _outline;

    public BodyProxy(Component owner, World world)
    {
        Owner = owner;
        _body = world.CreateBody(ToSolver(Position), Angle, owner is Rigidbody2D ? BodyType.Dynamic : BodyType.Kinematic);
    }

    public Component Owner { get; }
    public List<Collider2D> Colliders { get; } = [];

    Vector2 Position => Owner.Transform.Position;
    float Angle => float.DegreesToRadians(Owner.Transform.Rotation);
    /// <summary>
    /// After a step this is the move still to be handed to the transform; before one it is the
    /// error to correct.
    /// </summary>
    Vector2 SolverLead => FromSolver(_body.Position) - Position;

    public void BeforeStep(float seconds)
    {
        if (Fingerprint() is var outline && outline != _outline)
        {
            _outline = outline;
            // Comes before the motion is copied, since new fixtures change the body's mass and
            // CopyMotionOf then sets it right.
            RebuildFixtures();
        }

        if (Owner is Rigidbody2D rigidbody)
            CopyMotionOf(rigidbody);
        else
            ChaseTransform(seconds);
    }

    public void AfterStep()
    {
        if (Owner is not Rigidbody2D rigidbody)
            return;

        // MoveBy drops a frozen axis, so the lead along it remains, and the next CopyMotionOf
        // pulls the body back.
        rigidbody.MoveBy(SolverLead, float.RadiansToDegrees(_body.Rotation - Angle));
        rigidbody.SetMotion(FromSolver(_body.LinearVelocity), float.RadiansToDegrees(_body.AngularVelocity));
    }

    public void Leave() => _body.World.Remove(_body);

    void CopyMotionOf(Rigidbody2D rigidbody)
    {
        // One says fixed and the other free, so equal values mean that they disagree.
        if (_body.FixedRotation == rigidbody.CanTurn)
            _body.FixedRotation = !rigidbody.CanTurn;
        if (_body.Mass != rigidbody.Mass)
            SetMass(rigidbody.Mass);

        // Something other than the solver moved the transform, or a constraint held it back.
        // Either way the transform wins.
        if (SolverLead.Length() > RoundingError || MathF.Abs(_body.Rotation - Angle) > RoundingError)
        {
            _body.SetTransform(ToSolver(Position), Angle);
            _body.Awake = true;
        }

        // The library makes garbage for each contact that it solves, so a body at rest is left asleep.
        if (!_body.Awake && !rigidbody.WasDisturbed)
            return;

        _body.LinearVelocity = ToSolver(rigidbody.Velocity);
        _body.AngularVelocity = float.DegreesToRadians(rigidbody.AngularVelocity);
    }

    void SetMass(float mass)
    {
        // Scaling the densities lets the turning inertia follow the mass: going from 2 to 6
        // triples each of them.
        float ratio = mass / _body.Mass;
        for (int i = 0; i < _body.FixtureList.Count; i++)
            _body.FixtureList[i].Shape.Density *= ratio;
        _body.ResetMassData();
        _body.Mass = mass;
    }

    /// <summary>Arriving by velocity, not by teleport, is what lets a moving floor carry and push things.</summary>
    void ChaseTransform(float seconds)
    {
        if (SolverLead.Length() > LongestSweep)
            _body.SetTransform(ToSolver(Position), Angle);

        // An obstacle 0.1 behind, with a step of 0.02 seconds, gets a speed of 5 and arrives as
        // the step ends. After the teleport above, the lead and so the speed are zero.
        _body.LinearVelocity = ToSolver(-SolverLead / seconds);
        // The remainder picks the shorter way round: from 350 to 10 degrees is 20 forward, not 340
        // back.
        _body.AngularVelocity = float.Ieee754Remainder(Angle - _body.Rotation, MathF.Tau) / seconds;
    }

    /// <summary>Changes whenever the fixtures no longer match the colliders.</summary>
    int Fingerprint()
    {
        var hash = new HashCode();
        foreach (var collider in Colliders)
        {
            var layer = collider.GameObject.Layer;
            hash.Add(HashCode.Combine(collider.Identity, collider.Revision, collider.Transform.WorldScale.GetHashCode()));
            hash.Add(HashCode.Combine((int)layer, Physics2D.LayersTouching(layer).Value));
            // The owner's own place is left out: fixtures lie in its space, so merely moving it
            // need not rebuild them.
            if (collider.Transform != Owner.Transform)
                hash.Add(HashCode.Combine(collider.Transform.LocalPosition.GetHashCode(), collider.Transform.LocalRotation));
        }
        return hash.ToHashCode();
    }

    void RebuildFixtures()
    {
        while (_body.FixtureList.Count > 0)
            _body.Remove(_body.FixtureList[^1]);

        foreach (var collider in Colliders)
        {
            foreach (var shape in collider.Shapes)
                AddFixture(collider, shape);
        }
        _body.Awake = true;
    }

    void AddFixture(Collider2D collider, ConvexShape shape)
    {
        // The inset below takes a skin off both sides, so a piece less than 0.03 wide or high
        // would lose over half of that and is left out.
        if (shape.IsEmpty || (!shape.IsSegment && MathF.Min(shape.Bounds.Width, shape.Bounds.Height) < 4 * Skin))
            return;

        var fixture = _body.CreateFixture(ToSolver(shape));
        fixture.Friction = collider.Friction;
        fixture.Restitution = collider.Bounciness;
        fixture.CollisionCategories = (Category)LayerMask.Of(collider.GameObject.Layer).Value;
        fixture.CollidesWith = (Category)Physics2D.LayersTouching(collider.GameObject.Layer).Value;
    }

    BodyShape ToSolver(ConvexShape shape)
    {
        // World corners go into the owner's space, but the scale stays baked in, which is why
        // Fingerprint includes it.
        var points = Array.ConvertAll(shape.Points, point => (point - Position).Rotated(-Owner.Transform.Rotation));
        if (shape.IsCircle)
            return new CircleShape(shape.Radius, density: 1) { Position = ToSolver(points[0]) };
        if (shape.IsSegment)
            return new EdgeShape(ToSolver(points[0]), ToSolver(points[1]));

        var middle = points.Aggregate(Vector2.Add) / points.Length;
        // Each coordinate moves one skin towards the middle: around a middle of 0, the corner
        // (0.5, 0.5) becomes (0.4925, 0.4925).
        var inset = points.Select(point => ToSolver(point - Vector2.CopySign(new Vector2(Skin), point - middle)));
        return new PolygonShape(new Vertices(inset), density: 1);
    }

    static SolverVector ToSolver(Vector2 vector) => new(vector.X, vector.Y);

    static Vector2 FromSolver(SolverVector vector) => new(vector.X, vector.Y);
}
