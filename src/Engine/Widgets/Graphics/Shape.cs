namespace FalseFloor.Engine;

/// <summary>A rounded box, or a circle when the radius is half its size or more: the stuff of buttons, panels and pills.</summary>
public sealed class Shape : Graphic
{
    const float GlossInset = 14;
    const float GlossDrop = 9;
    const float GlossHeight = 10;

    static readonly Color s_lipShade = new(0.74f, 0.68f, 0.66f);
    static readonly Color s_glossColor = Color.White.WithAlpha(0.25f);

    /// <summary>How far in from its corners a rounded box is solid: 1 - 1/√2 of the radius, where the arc crosses the diagonal.</summary>
    const float CornerInset = 0.2929f;

    KeptPicture? _kept;

    [Field] public float Radius { get; set; } = 28;
    [Field] public float Outline { get; set; }
    [Field] public Color OutlineColor { get; set; } = Color.Ink;

    /// <summary>The height of the darker edge along the bottom, which makes it look thick.</summary>
    [Field] public float Lip { get; set; }

    /// <summary>Adds a streak of light along the top.</summary>
    [Field] public bool Gloss { get; set; }

    protected override void Draw(Painter painter)
    {
        var box = RectTransform.Rect;
        if (box.Width <= 0 || box.Height <= 0)
            return;

        _kept ??= new KeptPicture();
        if (!_kept.TryDraw(painter, box, LookOf(box), this, static (painter, shape) => shape.DrawShape(painter, shape.RectTransform.Rect)))
            DrawShape(painter, box);
    }

    protected override void OnDisable() => _kept?.Drop();

    protected internal override bool StaysInBox => true;

    /// <summary>Its outline lies inside its box.</summary>
    protected internal override float Reach => 0;

    /// <summary>The lip and the face fill the body under the outline; a gloss or an outline over them leaves it opaque.</summary>
    protected internal override Rect? OpaqueBox
    {
        get
        {
            var body = RectTransform.Rect.Grown(-Outline / 2);
            if (Color.A < 1 || body.Width <= 0 || body.Height <= 0)
                return null;
            float radius = Math.Clamp(Radius - Outline / 2, 0, MathF.Min(body.Width, body.Height) / 2);
            return body.Grown(-radius * CornerInset);
        }
    }

    protected internal override (Rect Wide, Rect Tall)? OpaqueBands
    {
        get
        {
            var body = RectTransform.Rect.Grown(-Outline / 2);
            if (Color.A < 1 || body.Width <= 0 || body.Height <= 0)
                return null;
            float radius = Math.Clamp(Radius - Outline / 2, 0, MathF.Min(body.Width, body.Height) / 2);
            var across = new Vector2(radius, 0);
            var down = new Vector2(0, radius);
            return (new Rect(body.Min + down, body.Max - down), new Rect(body.Min + across, body.Max - across));
        }
    }

    protected internal override bool AddLook(ref LookHash look)
    {
        var box = RectTransform.Rect;
        look.Add(box.Min);
        look.Add(LookOf(box));
        return true;
    }

    ulong LookOf(Rect box)
    {
        var look = new LookHash();
        look.Add(box.Size);
        look.Add(Color);
        look.Add(Radius);
        look.Add(Outline);
        look.Add(OutlineColor);
        look.Add(Lip);
        look.Add(Gloss);
        return look.Value;
    }

    void DrawShape(Painter painter, Rect box)
    {
        // The fill ends under the outline, or its soft edge would show around it.
        var body = box.Grown(-Outline / 2);
        float radius = Radius - Outline / 2;
        if (Lip > 0)
            painter.FillRoundedRect(body, radius, Color * s_lipShade);
        painter.FillRoundedRect(body with { Min = body.Min + new Vector2(0, Lip) }, radius, Color);

        if (Gloss)
            DrawGloss(painter, box.Grown(-Outline));
        if (Outline > 0)
            painter.StrokeRoundedRect(box, Radius, Outline, OutlineColor);
    }

    void DrawGloss(Painter painter, Rect face)
    {
        float inset = MathF.Max(GlossInset, MathF.Min(Radius, face.Height / 2) * 0.6f);
        var streak = new Rect(new(face.Left + inset, face.Top - GlossDrop - GlossHeight), new(face.Right - inset, face.Top - GlossDrop));
        if (streak.Width > 0)
            painter.FillRoundedRect(streak, GlossHeight, s_glossColor.WithAlpha(s_glossColor.A * Alpha));
    }
}
