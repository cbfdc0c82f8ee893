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

    /// <summary>
    /// The most items of a frame that a system on a canvas is drawn as, one for each particle that it keeps in the air; past
    /// them, the last item holds the rest.
    /// </summary>
    const int MostCanvasPieces = 32;

    /// <summary>
    /// How many items of a frame a system on a canvas is drawn as: about as many as it keeps in the air, so that specks
    /// drifting over a screen change only the boxes around each of them.
    /// </summary>
    internal int CanvasPieces => Math.Clamp(Burst + SteadyCount, 1, Math.Clamp(MaxParticles, 1, MostCanvasPieces));

    /// <summary>The particles that a piece draws: one each, but for the last, which draws the rest.</summary>
    (int From, int Until) PieceRange(int piece)
    {
        int last = CanvasPieces - 1, count = _particles.Count;
        int from = Math.Min(piece, count);
        return (from, piece >= last ? count : Math.Min(piece + 1, count));
    }

    /// <summary>What <see cref="DrawParticles(Painter, int)"/> draws from, for a system that a canvas shows.</summary>
    internal bool AddCanvasLook(ref LookHash look) => AddCanvasLook(ref look, 0, _particles.Count);

    internal bool AddCanvasLook(ref LookHash look, int piece)
    {
        var (from, until) = PieceRange(piece);
        return AddCanvasLook(ref look, from, until);
    }

    bool AddCanvasLook(ref LookHash look, int from, int until)
    {
        look.Add(Color);
        for (int i = from; i < until; i++)
        {
            var (pose, color) = LookOf(_particles[i]);
            look.Add(pose);
            look.Add(color);
        }
        return look.TryAdd(Sprite);
    }

    /// <summary>The box around all that <see cref="DrawParticles(Painter)"/> draws, in the space that it is drawn in.</summary>
    internal Rect CanvasBounds() => CanvasBounds(0, _particles.Count);

    /// <summary>As <see cref="CanvasBounds()"/>, for one piece: empty where it draws nothing.</summary>
    internal Rect CanvasBounds(int piece)
    {
        var (from, until) = PieceRange(piece);
        return CanvasBounds(from, until);
    }

    Rect CanvasBounds(int from, int until)
    {
        var shape = Rect.FromCenter(default, Sprite.Size / Sprite.Size.X);
        var bounds = new Rect(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (int i = from; i < until; i++)
        {
            var box = shape.Transformed(LookOf(_particles[i]).Pose);
            bounds = new Rect(Vector2.Min(bounds.Min, box.Min), Vector2.Max(bounds.Max, box.Max));
        }
        return until > from ? bounds : default;
    }

    internal void DrawParticles(Painter painter) => DrawParticles(painter, 0, _particles.Count);

    /// <summary>Draws one piece: all of them one after another draw what <see cref="DrawParticles(Painter)"/> does.</summary>
    internal void DrawParticles(Painter painter, int piece)
    {
        var (from, until) = PieceRange(piece);
        DrawParticles(painter, from, until);
    }

    void DrawParticles(Painter painter, int from, int until)
    {
        var space = painter.Matrix;
        var shape = Rect.FromCenter(default, Sprite.Size / Sprite.Size.X);
        for (int i = from; i < until; i++)
        {
            var (pose, color) = LookOf(_particles[i]);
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
