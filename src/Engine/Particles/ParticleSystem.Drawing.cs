namespace FalseFloor.Engine;

// How particles look.
public sealed partial class ParticleSystem
{
    // Every distinct tint is kept by the painter, so a change of colour goes in steps.
    const float ColorSteps = 16;

    [Field] public Sprite Sprite { get; set; } = null!;

    /// <summary>Tints all particles.</summary>
    [Field] public Color Color { get; set; } = Color.White;

    /// <summary>The tint that a particle has gained by the end of its life.</summary>
    [Field] public Color EndColor { get; set; } = Color.White;

    [Field] public Curve? SizeOverLife { get; set; }
    [Field] public Curve? AlphaOverLife { get; set; }

    /// <summary>How often a second a particle turns over, as falling paper does.</summary>
    [Field] public float Flutter { get; set; }

    /// <summary>Particles point where they are going.</summary>
    [Field] public bool FaceVelocity { get; set; }

    protected override void Draw(Painter painter)
    {
        if (InCanvas)
            return;

        if (!InOwnSpace)
            EnterWorldSpace(painter);
        DrawParticles(painter);
    }

    protected override bool AddLook(ref LookHash look)
    {
        look.Add(InCanvas);
        if (InCanvas)
            return true;

        look.Add(InOwnSpace);
        foreach (var particle in _particles)
        {
            var (pose, color) = LookOf(particle);
            look.Add(pose);
            look.Add(color);
        }
        return look.TryAdd(Sprite);
    }

    /// <summary>What <see cref="DrawParticles"/> draws from, for a system that a canvas shows.</summary>
    internal bool AddCanvasLook(ref LookHash look)
    {
        look.Add(Color);
        foreach (var particle in _particles)
        {
            var (pose, color) = LookOf(particle);
            look.Add(pose);
            look.Add(color);
        }
        return look.TryAdd(Sprite);
    }

    /// <summary>The box around all that <see cref="DrawParticles"/> draws, in the space that it is drawn in.</summary>
    internal Rect CanvasBounds()
    {
        var shape = Rect.FromCenter(default, Sprite.Size / Sprite.Size.X);
        var bounds = new Rect(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var particle in _particles)
        {
            var box = shape.Transformed(LookOf(particle).Pose);
            bounds = new Rect(Vector2.Min(bounds.Min, box.Min), Vector2.Max(bounds.Max, box.Max));
        }
        return _particles.Count == 0 ? default : bounds;
    }

    internal void DrawParticles(Painter painter)
    {
        var space = painter.Matrix;
        var shape = Rect.FromCenter(default, Sprite.Size / Sprite.Size.X);
        foreach (var particle in _particles)
        {
            var (pose, color) = LookOf(particle);
            painter.Matrix = pose * space;
            painter.DrawSprite(Sprite, shape, color);
        }
        painter.Matrix = space;
    }

    (Matrix3x2 Pose, Color Color) LookOf(in Particle particle)
    {
        float life = particle.Age / particle.Lifetime;
        var color = particle.Color * Color * Color.Lerp(Color.White, EndColor, MathF.Round(life * ColorSteps) / ColorSteps);
        return (PoseOf(particle, life), color.WithAlpha(color.A * (AlphaOverLife?.Evaluate(life) ?? 1)));
    }

    Matrix3x2 PoseOf(in Particle particle, float life)
    {
        float size = particle.Size * (SizeOverLife?.Evaluate(life) ?? 1);
        float turn = Flutter == 0 ? 1 : MathF.Cos((particle.Age * Flutter + particle.FlutterPhase) * MathF.Tau);
        var pose = Matrix3x2.CreateScale(size, size * turn)
            * Maths.Rotation(particle.Rotation + (FaceVelocity ? particle.Velocity.Angle() : 0));
        pose.Translation = particle.Position;
        return pose;
    }
}
