namespace FalseFloor.Tests.Drawing;

public sealed class MirroredSpriteTests : WidgetTest
{
    static readonly Vector2Int Target = new(420, 260);

    // A sprite mirrored upright, such as the right half of a cabinet's bulbs, is filtered by the painter's own code, stepping
    // through the image backwards, and must look to the bit as the library draws it: mirrored across, up and down and both,
    // near its own size and far from it, on whole pixels and fractions of one, faded by the tint and by the painter, within
    // clips of one box, of several and of other shapes, and across the target's edges. The wide striped sprite is there for
    // the library's runs of points along a row to show.
    [Fact]
    public void AMirroredSpriteLooksToTheBitAsTheDrawingLibraryDrawsIt()
    {
        var framed = Art(new(90, 60), border: 5);
        var wide = Striped(new(300, 40));
        // Near their own sizes, as the cabinet's bulbs are drawn, and far from them. A side drawn at exactly its own size is
        // left to the library.
        (Vector2 Mirror, Vector2 Size, Vector2 Place)[] cases =
        [
            (new(-1, 1), new(89.9f, 60.2f), new(100, 80)),
            (new(1, -1), new(90.3f, 59.8f), new(230, 150)),
            (new(-1, -1), new(89.95f, 60.18f), new(60, 190)),
            (new(-1, 1), new(89.91f, 60.2f), new(160.4f, 70.7f)),
            (new(1, -1), new(90.4f, 59.9f), new(300.5f, 120.25f)),
            (new(-1, 1), new(131.3f, 47.8f), new(210.6f, 90.2f)),
            (new(-1, -1), new(57, 83.5f), new(40.3f, 30.9f)),
            (new(1, -1), new(170, 120), new(380.8f, 240.1f)),
            (new(-1, 1), new(89.9f, 60.2f), new(-20.5f, 40)),
            (new(-1, 1), new(299.7f, 40.1f), new(210, 130)),
            (new(-1, 1), new(613.7f, 52), new(200.3f, 60.6f)),
            (new(-1, -1), new(300.2f, 39.9f), new(150.5f, 220.5f)),
        ];
        string[] clips = ["", "box", "hole", "boxes", "fraction", "round"];
        float[] fades = [1, 0.62f, 0.1f];
        int upright = 0, drawn = 0, apart = 0;
        for (int i = 0; i < cases.Length * clips.Length; i++)
        {
            var (mirror, size, place) = cases[i % cases.Length];
            var (clip, fade) = (clips[i / cases.Length], fades[i % fades.Length]);
            float alpha = i % 4 == 3 ? 0.7f : 1;
            var art = size.Y < 53 && size.X > 200 ? wide : framed;
            var library = Paint(art, mirror, size, place, clip, fade, alpha, own: false);
            int before = Painter.UprightByOwnFilter;
            var mine = Paint(art, mirror, size, place, clip, fade, alpha, own: true);
            int own = Painter.UprightByOwnFilter - before;
            if (clip is "" or "box" or "fraction")
                (upright, drawn) = (upright + own, drawn + 1);
            else if (clip != "round")
                apart += own;
            int first = library.AsSpan().CommonPrefixLength(mine);
            Assert.True(first == mine.Length, $"the sprite mirrored by {mirror}, {size} at {place}, faded {fade} and {alpha}, in '{clip}'"
                + $" differs first at pixel {first / 4 % Target.X}, {first / 4 / Target.X}");
        }

        // Those within one box are all filtered by the painter, and within several boxes, those whose boxes lie apart along
        // the rows, one box at a time; where two touch side by side, the library joins them, and draws the sprite itself.
        Assert.Equal(drawn, upright);
        Assert.InRange(apart, 6, 2 * cases.Length);
    }

    static byte[] Paint(Sprite art, Vector2 mirror, Vector2 size, Vector2 place, string clip, float fade, float alpha, bool own)
    {
        Painter.FiltersUpright = own;
        try
        {
            using var picture = new RenderTexture(Target);
            picture.Paint(painter =>
            {
                painter.FillGradient(new Rect(default, Target), Color.Violet.WithAlpha(0.3f), Color.Teal);
                painter.FillCircle(new Vector2(200, 120), 70, Color.Gold.WithAlpha(0.6f));
                var around = Rect.FromSize(place - size / 2 - new Vector2(15, 10), size + new Vector2(20, 25));
                switch (clip)
                {
                    case "box":
                        painter.ClipRect(around);
                        break;
                    case "hole":
                        painter.ClipRect(Rect.FromSize(place - new Vector2(10, 12), new(25, 20)), inverse: true);
                        break;
                    case "boxes":
                        painter.ClipRect(around);
                        painter.ClipRect(Rect.FromSize(place - new Vector2(20, 5), new(30, 14)), inverse: true);
                        break;
                    case "fraction":
                        painter.ClipRect(Rect.FromSize(around.Min + new Vector2(0.4f, 0.3f), around.Size));
                        break;
                    case "round":
                        painter.ClipRoundedRect(around, 14);
                        break;
                }
                painter.Alpha = alpha;
                painter.Matrix = Matrix3x2.CreateScale(mirror) * Matrix3x2.CreateTranslation(place);
                painter.DrawSprite(art, Rect.FromSize(-size / 2, size), Color.White.WithAlpha(fade));
            });
            return picture.Pixels.ToArray();
        }
        finally
        {
            Painter.FiltersUpright = true;
        }
    }

    static Sprite Art(Vector2Int size, int border)
    {
        using var picture = new RenderTexture(size);
        picture.Paint(painter =>
        {
            var inner = new Rect(new Vector2(border), size - new Vector2(2 * border));
            painter.ClipRect(inner);
            painter.FillGradient(inner, Color.Violet.WithAlpha(0.8f), Color.Gold);
            painter.FillCircle(inner.Center + new Vector2(-inner.Width / 5, 3), inner.Height * 0.35f, Color.Ink.WithAlpha(0.5f));
            painter.FillRect(Rect.FromSize(inner.Min + new Vector2(4, 2), new(inner.Width / 4, inner.Height - 8)), Color.Cream.WithAlpha(0.2f));
        });
        return Sprite.FromBytes(picture.EncodePng())!;
    }

    /// <summary>Thin stripes of many colours, unlike from one column to the next, and clear towards the right and the top.</summary>
    static Sprite Striped(Vector2Int size)
    {
        using var picture = new RenderTexture(size);
        picture.Paint(painter =>
        {
            for (int x = 0; x < size.X - 30; x += 3)
                painter.FillRect(Rect.FromSize(new(x, 0), new(2, 10 + x % 25)), new Color((x * 37 % 256) / 255f, (x * 91 % 256) / 255f, 1 - x / 400f));
        });
        return Sprite.FromBytes(picture.EncodePng())!;
    }
}
