namespace FalseFloor.Tests.Drawing;

public sealed class FilteredSpriteTests : WidgetTest
{
    // Sprites that the painter filters itself, turned or upright at a new size, are blended straight into the target's pixels
    // where it knows the clip as boxes of whole pixels, and must look to the bit as when they are laid into a picture of their
    // own that the library then copies: turned every way and upright, on fractions of a pixel, faded by the tint and by the
    // painter, within clips of boxes, out of boxes, and of other shapes, over a ground that is see-through in places. A picture
    // whose border is not clear is clipped to its turned edges by the library, and is still copied.
    [Fact]
    public void SpritesFilteredIntoTheTargetLookAsTheirCopiesDoToTheBit()
    {
        var framed = Art(new(90, 60), border: 6);
        var bleeding = Art(new(70, 110), border: 0);
        (byte[] Pixels, int Turned, int Upright, int IntoTarget) Paint(bool ownRows)
        {
            Painter.BlendsOwnRows = ownRows;
            var (turned, upright, into) = (Painter.TurnedByOwnFilter, Painter.UprightByOwnFilter, Painter.FilteredIntoTarget);
            try
            {
                using var target = new RenderTexture(new(320, 200));
                var random = new Random(11);
                target.Paint(painter =>
                {
                    painter.FillGradient(new Rect(default, new(320, 200)), Color.Coral.WithAlpha(0.3f), Color.Teal);
                    painter.FillCircle(new Vector2(200, 90), 70, Color.Gold.WithAlpha(0.6f));
                    for (int i = 0; i < 80; i++)
                    {
                        painter.Save();
                        var corner = new Vector2(random.Next(-20, 300), random.Next(-20, 180));
                        switch (i % 6)
                        {
                            case 1:
                                painter.ClipRect(Rect.FromSize(corner, new(random.Next(30, 120), random.Next(30, 90))));
                                break;
                            case 2:
                                painter.ClipRect(Rect.FromSize(corner, new(random.Next(10, 60), random.Next(10, 60))), inverse: true);
                                break;
                            case 3:
                                painter.ClipRect(Rect.FromSize(corner, new(90, 70)));
                                painter.ClipRect(Rect.FromSize(corner + new Vector2(20, 10), new(15, 30)), inverse: true);
                                break;
                            case 4:
                                painter.ClipRect(Rect.FromSize(corner + new Vector2(0.4f, 0.3f), new(80, 60)));
                                break;
                            case 5:
                                painter.ClipRoundedRect(Rect.FromSize(corner, new(100, 80)), 12);
                                break;
                        }
                        if (i % 5 == 0)
                            painter.Alpha = 0.3f + 0.6f * random.NextSingle();
                        float turn = i % 3 == 0 ? 0 : (random.NextSingle() - 0.5f) * 7;
                        var place = new Vector2(random.NextSingle() * 320, random.NextSingle() * 200);
                        painter.Matrix = Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(place);
                        var size = new Vector2(30 + random.NextSingle() * 140, 30 + random.NextSingle() * 120);
                        float alpha = i % 4 == 1 ? 0.05f + 0.9f * random.NextSingle() : 1;
                        painter.DrawSprite(i % 7 == 3 ? bleeding : framed, Rect.FromSize(-size / 2, size), Color.White.WithAlpha(alpha));
                        painter.Restore();
                    }
                });
                return (target.Pixels.ToArray(), Painter.TurnedByOwnFilter - turned, Painter.UprightByOwnFilter - upright,
                    Painter.FilteredIntoTarget - into);
            }
            finally
            {
                Painter.BlendsOwnRows = true;
            }
        }

        var copied = Paint(ownRows: false);
        var blended = Paint(ownRows: true);

        // An upright sprite that falls outside the clip is left to the library when it is copied, and needs nothing drawn when
        // blended.
        Assert.Equal(0, copied.IntoTarget);
        Assert.Equal(copied.Turned, blended.Turned);
        Assert.InRange(copied.Turned, 30, 60);
        Assert.InRange(copied.Upright, 10, blended.Upright);
        Assert.InRange(blended.IntoTarget, (blended.Turned + blended.Upright) / 2, blended.Turned + blended.Upright - 5);
        Assert.True(copied.Pixels.AsSpan().SequenceEqual(blended.Pixels), "sprites blended into the target differ from their copies");
    }

    // A turned sprite blended into the target is filtered in each row only where its points reach the art, which here
    // fills a small part of a wide clear picture: turned by quarters (the points then step along one axis only), mirrored
    // (stepped backwards), slightly and far, faded, it must look to the bit as its copy does.
    [Theory]
    [InlineData(MathF.PI / 2, 1, 1)]
    [InlineData(-MathF.PI / 2, 1, 1)]
    [InlineData(MathF.PI, 1, 1)]
    [InlineData(0.02f, 1, 1)]
    [InlineData(0.7f, -1, 1)]
    [InlineData(-2.3f, 1, -1)]
    [InlineData(MathF.PI / 2, -1, -1)]
    public void ATurnedSpriteWithSmallArtLooksAsItsCopyDoesToTheBit(float turn, float mirrorX, float mirrorY)
    {
        var small = Art(new(120, 90), border: 0, art: Rect.FromSize(new(70, 20), new(30, 25)));
        byte[] Paint(bool ownRows)
        {
            Painter.BlendsOwnRows = ownRows;
            try
            {
                using var target = new RenderTexture(new(260, 220));
                target.Paint(painter =>
                {
                    painter.FillGradient(new Rect(default, new(260, 220)), Color.Coral.WithAlpha(0.3f), Color.Teal);
                    for (int i = 0; i < 3; i++)
                    {
                        var size = new Vector2(120, 90) * (0.8f + 0.45f * i);
                        painter.Matrix = Matrix3x2.CreateScale(mirrorX, mirrorY) * Matrix3x2.CreateRotation(turn + 0.001f * i)
                            * Matrix3x2.CreateTranslation(new Vector2(60.3f + 70 * i, 110.6f));
                        painter.DrawSprite(small, Rect.FromSize(-size / 2, size), Color.White.WithAlpha(i == 1 ? 0.6f : 1));
                    }
                });
                return target.Pixels.ToArray();
            }
            finally
            {
                Painter.BlendsOwnRows = true;
            }
        }

        var copied = Paint(ownRows: false);
        int into = Painter.FilteredIntoTarget;
        var blended = Paint(ownRows: true);
        Assert.Equal(3, Painter.FilteredIntoTarget - into);
        Assert.True(copied.AsSpan().SequenceEqual(blended), "a turned sprite blended into the target differs from its copy");
    }

    // The painter finds the box around a picture's pixels that are not clear once for each image. A render texture drawn
    // again gives its sprite a new image: its art, moved from one side to the other, must show where it now lies, whole,
    // whether the sprite is scaled upright or turned.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void ARenderTexturesSpriteShowsItsArtWhereItMovesWhenDrawnAgain(float turn)
    {
        using var art = new RenderTexture(new(60, 40));
        using var target = new RenderTexture(new(200, 120));
        var found = new List<(float Middle, int Count)>();
        int filtered = Painter.TurnedByOwnFilter + Painter.UprightByOwnFilter;
        foreach (float left in (ReadOnlySpan<float>)[4, 44])
        {
            art.Paint(painter => painter.FillRect(Rect.FromSize(new(left, 12), new(12, 16)), Color.Teal));
            target.Paint(painter =>
            {
                painter.Matrix = Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(100, 60);
                painter.DrawSprite(art.Sprite, Rect.FromSize(new(-45, -30), new(90, 60)), Color.White);
            });
            var pixels = target.Pixels;
            long sum = 0;
            int count = 0;
            for (int i = 0; i < pixels.Length / 4; i++)
            {
                if (pixels[4 * i + 3] == 255)
                    (sum, count) = (sum + i % 200, count + 1);
            }
            found.Add((count == 0 ? float.NaN : (float)sum / count, count));
        }

        Assert.Equal(2, Painter.TurnedByOwnFilter + Painter.UprightByOwnFilter - filtered);
        Assert.InRange(found[0].Middle, 60, 85);
        Assert.InRange(found[1].Middle, 115, 140);
        Assert.InRange(found[1].Count, found[0].Count - 20, found[0].Count + 20);
    }

    // A picture with shapes of several colours and alphas on it, clear within a border of so many pixels.
    static Sprite Art(Vector2Int size, int border, Rect? art = null)
    {
        using var picture = new RenderTexture(size);
        picture.Paint(painter =>
        {
            var inner = art ?? new Rect(new Vector2(border), size - new Vector2(2 * border));
            painter.ClipRect(inner);
            painter.FillGradient(inner, Color.Violet.WithAlpha(0.8f), Color.Gold);
            painter.FillCircle(inner.Center, inner.Height * 0.35f, Color.Ink.WithAlpha(0.5f));
            painter.FillRect(Rect.FromSize(inner.Min + new Vector2(4, 2), new(inner.Width / 3, inner.Height - 8)), Color.Cream.WithAlpha(0.2f));
        });
        return Sprite.FromBytes(picture.EncodePng())!;
    }
}
