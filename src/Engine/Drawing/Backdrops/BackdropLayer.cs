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

    /// <summary>Whether it moves by itself, so that no picture of it can be kept.</summary>
    internal bool Drifts => Drift != 0;

    /// <summary>Changes whenever the layer would be drawn differently.</summary>
    internal int Fingerprint(Vector2Int view, float cameraShift) => HashCode.Combine(Place(view, cameraShift), Sprite, Color, Repeat);

    internal bool AddLook(ref LookHash look)
    {
        look.Add(Color);
        look.Add(Height);
        look.Add(At);
        look.Add(Repeat);
        look.Add(Parallax);
        look.Add(Drift);
        if (Drifts)
            look.Add(Time.Elapsed);
        return look.TryAdd(Sprite);
    }

    /// <summary>Whether it hides the whole view, and so the sky and every layer behind it.</summary>
    internal bool Covers(Vector2Int view, float cameraShift)
    {
        var (_, bottom, size) = Place(view, cameraShift);
        return Repeat == 1 && bottom <= 0 && bottom + size.Y >= view.Y && LayerPicture.Of(Sprite, Color).IsOpaque;
    }

    internal void Draw(Painter painter, float cameraShift)
    {
        var view = painter.Size;
        var (left, bottom, size) = Place(view, cameraShift);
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

    (int Left, int Bottom, Vector2 Size) Place(Vector2Int view, float cameraShift)
    {
        var size = Vector2.Max(Vector2.One, Vector2.Round(Sprite.Size * (Height * view.Y / Sprite.Size.Y)));
        var corner = At * view - Sprite.Pivot * size;
        int left = (int)MathF.Round(corner.X + Drift * Time.Elapsed * view.Y - Parallax * cameraShift);
        return (left, (int)MathF.Round(corner.Y), size);
    }
}
