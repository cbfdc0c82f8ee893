namespace FalseFloor.Engine;

/// <summary>Shows a sprite or a render texture, tinted by its colour; with neither, the plain colour.</summary>
public sealed class Image : Graphic
{
    [Field] public Sprite? Sprite { get; set; }

    /// <summary>Shown in place of the sprite.</summary>
    public RenderTexture? Texture { get; set; }

    [Field] public ImageType Type { get; set; }
    [Field] public bool PreserveAspect { get; set; }
    [Field] public FillMethod FillMethod { get; set; }
    [Field] public float FillAmount { get; set; } = 1;
    [Field] public bool FillReversed { get; set; }

    /// <summary>The size of the tiles or of the sliced borders, against the sprite's own.</summary>
    [Field] public float PatternScale { get; set; } = 1;

    public override Vector2 PreferredSize => Shown?.Size ?? RectTransform.Size;

    Sprite? Shown => Texture?.Sprite ?? Sprite;

    public void SetNativeSize() => RectTransform.Size = PreferredSize;

    protected internal override bool StaysInBox => true;

    /// <summary>A sprite is stretched or fitted into the box, and tiles and fills are cut to it.</summary>
    protected internal override float Reach => 0;

    /// <summary>Only the plain colour is known to be opaque: a sprite's pixels may let anything show through.</summary>
    protected internal override Rect? OpaqueBox =>
        Shown is null && Type != ImageType.Filled && Color.A >= 1 ? RectTransform.Rect : null;

    protected internal override bool AddLook(ref LookHash look)
    {
        look.Add(RectTransform.Rect);
        look.Add(Color);
        look.Add((int)Type);
        look.Add(PreserveAspect);
        look.Add((int)FillMethod);
        look.Add(FillAmount);
        look.Add(FillReversed);
        look.Add(PatternScale);
        return Texture is null && look.TryAdd(Sprite);
    }

    /// <summary>
    /// A plain sprite that is copied at its own size lands on whole pixels, so only the pixel it lands on tells where it is:
    /// a cloud that drifts a fifth of a pixel a frame looks the same for several frames, and nothing about it is drawn again.
    /// </summary>
    protected internal override void AddPlace(ref LookHash look, Painter painter)
    {
        if (Type == ImageType.Simple && Shown is { } sprite && painter.CopiedPlace(sprite, SpriteBox, Color) is var (corner, size))
        {
            look.Add(corner);
            look.Add(size);
        }
        else
            look.Add(painter.Matrix);
    }

    Rect SpriteBox => PreserveAspect ? Fitted(RectTransform.Rect) : RectTransform.Rect;

    protected override void Draw(Painter painter)
    {
        if (Alpha <= 0)
            return;

        var box = SpriteBox;
        if (Type == ImageType.Filled)
            painter.ClipFill(box, FillMethod, FillAmount, FillReversed);

        if (Shown is not { } sprite)
            painter.FillRect(box, Color);
        else if (Type == ImageType.Sliced)
            painter.DrawSliced(sprite, box, Color, PatternScale);
        else if (Type == ImageType.Tiled)
            painter.DrawTiled(sprite, box, Color, sprite.Size * PatternScale);
        else
            painter.DrawSprite(sprite, box, Color);
    }

    Rect Fitted(Rect box)
    {
        var ratio = box.Size / PreferredSize;
        var size = PreferredSize * MathF.Min(ratio.X, ratio.Y);
        return Rect.FromSize(-size * RectTransform.Pivot, size);
    }
}
