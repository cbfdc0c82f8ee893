namespace FalseFloor.Engine;

/// <summary>Shows a sprite in the world, with its pivot at this object.</summary>
public sealed class SpriteRenderer : Renderer
{
    [Field] public Sprite? Sprite { get; set; }
    [Field] public Color Color { get; set; } = Color.White;
    [Field] public bool FlipX { get; set; }
    [Field] public bool FlipY { get; set; }
    [Field] public SpriteDrawMode DrawMode { get; set; }

    /// <summary>In world units. While it is zero, the sprite's own size is used.</summary>
    [Field] public Vector2 Size { get; set; }

    /// <summary>Shifts the pattern of a tiled sprite, in world units.</summary>
    [Field] public Vector2 TileOffset { get; set; }

    /// <summary>How often a tiled sprite fits across and up. Without it, the sprite repeats at its own size.</summary>
    [Field] public Vector2? Repeats { get; set; }

    protected override Rect? LocalBounds => Box.Transformed(Flip);

    Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);
    Rect Box => Sprite is null ? default : Size == Vector2.Zero ? Sprite.Bounds : Rect.FromSize(-Size * Sprite.Pivot, Size);

    protected override bool AddLook(ref LookHash look)
    {
        look.Add(Color);
        look.Add(FlipX);
        look.Add(FlipY);
        look.Add((int)DrawMode);
        look.Add(Size);
        look.Add(TileOffset);
        look.Add(Repeats.HasValue);
        look.Add(Repeats ?? default);
        return look.TryAdd(Sprite);
    }

    protected override void Draw(Painter painter)
    {
        if (Sprite is null)
            return;

        painter.Transform(Flip);
        if (DrawMode == SpriteDrawMode.Sliced)
            painter.DrawSliced(Sprite, Box, Color, 1 / Sprite.PixelsPerUnit);
        else if (DrawMode == SpriteDrawMode.Tiled)
            painter.DrawTiled(Sprite, Box, Color, Box.Size / Repeats ?? Sprite.WorldSize, TileOffset);
        else
            painter.DrawSprite(Sprite, Box, Color);
    }
}
