namespace FalseFloor.Engine;

/// <summary>One picture of a <see cref="Backdrop"/>. Lengths are in heights of the view.</summary>
public sealed class BackdropLayer
{
    [Field] public Sprite Sprite { get; set; } = null!;
    [Field] public Color Color { get; set; } = Color.White;
    [Field] public float Height { get; set; } = 1;

    /// <summary>Where the sprite's pivot lies, as shares of the view's width and height from its lower left corner.</summary>
    [Field] public Vector2 At { get; set; } = new(0.5f, 0);

    /// <summary>The distance between copies, in widths of the picture: 1 for scenery, 0 for a single sun.</summary>
    [Field] public float Repeat { get; set; } = 1;

    /// <summary>How much of the camera's sideways movement shows: 0 for the sky, 1 for the stage itself.</summary>
    [Field] public float Parallax { get; set; }

    /// <summary>Its own sideways speed, for each second of game time.</summary>
    [Field] public float Drift { get; set; }

    internal void Draw(Painter painter, float cameraShift)
    {
        var view = painter.Size;
        var size = Vector2.Max(Vector2.One, Vector2.Round(Sprite.Size * (Height * view.Y / Sprite.Size.Y)));
        var corner = At * view - Sprite.Pivot * size;
        int left = (int)MathF.Round(corner.X + Drift * Time.Elapsed * view.Y - Parallax * cameraShift);
        int bottom = (int)MathF.Round(corner.Y);
        int period = (int)(Repeat * size.X);
        var picture = LayerPicture.Of(Sprite, Color);

        if (period <= 0)
        {
            picture.Draw(painter, new Vector2Int(left, bottom), size);
            return;
        }

        for (int x = (left % period - period) % period; x < view.X; x += period)
            picture.Draw(painter, new Vector2Int(x, bottom), size);
        if (Repeat == 1 && picture.Footing.A >= 1)
            painter.BeginPixels(picture.Footing).Fill(0, 0, view.X, bottom);
    }
}
