namespace FalseFloor.Tests.Drawing;

public sealed class FadedCopyTests : WidgetTest
{
    static readonly Vector2Int Target = new(300, 160);

    // A sprite drawn at one size and tint for a few frames is copied from a copy of its own; faded, such as a drifting cloud
    // of a home, the painter blends that copy into the target itself, as the library blends it with a faded paint: every
    // fade of a byte, by the tint and by the painter, on whole pixels and off them, within boxes cut out of one, and across
    // the target's edges.
    [Fact]
    public void ASpriteCopiedFadedIsBlendedAsTheLibraryBlendsItToTheBit()
    {
        var art = Art(new(90, 50));
        using var frames = new RenderTexture(new(8, 8));
        Vector2[] corners = [new(20, 30), new(101.4f, 57.6f), new(-30.5f, -12), new(250.2f, 130.7f)];
        string[] clips = ["", "box", "cut"];
        int own = 0;
        foreach (var tint in new[] { Color.White, Color.Coral })
        {
            // Long enough in one size and tint for its own copy to be made, which then serves every fade.
            for (int frame = 0; frame < 5; frame++)
            {
                Paint(art, corners[0], tint, 1, "", ownRows: false);
                Graphics.Draw(frames);
                Graphics.FinishPictures();
            }
            for (int fade = 1; fade < 256; fade++)
            {
                var (corner, clip) = (corners[fade % corners.Length], clips[fade / 4 % clips.Length]);
                float alpha = fade % 5 == 2 ? 0.6f : 1;
                var faded = tint.WithAlpha(fade / 255f);
                var library = Paint(art, corner, faded, alpha, clip, ownRows: false);
                int before = Painter.OwnRows;
                var mine = Paint(art, corner, faded, alpha, clip, ownRows: true);
                own += Painter.OwnRows > before ? 1 : 0;
                int first = library.AsSpan().CommonPrefixLength(mine);
                Assert.True(first == mine.Length,
                    $"the sprite in {faded}, painter {alpha}, at {corner} in '{clip}' differs first at pixel {first / 4 % Target.X}, {first / 4 / Target.X}");
            }
        }
        Assert.True(own > 400, $"only {own} faded copies were blended by our own rows");
    }

    static byte[] Paint(Sprite art, Vector2 corner, Color tint, float alpha, string clip, bool ownRows)
    {
        Painter.BlendsOwnRows = ownRows;
        try
        {
            using var picture = new RenderTexture(Target);
            picture.Paint(painter =>
            {
                painter.FillGradient(new Rect(default, Target), Color.Violet.WithAlpha(0.3f), Color.Teal);
                painter.FillCircle(new Vector2(150, 80), 50, Color.Gold.WithAlpha(0.6f));
                if (clip != "")
                    painter.ClipRect(Rect.FromSize(new(10, 20), new(260, 120)));
                if (clip == "cut")
                    painter.ClipRect(Rect.FromSize(new(100, 60), new(40, 30)), inverse: true);
                painter.Alpha = alpha;
                painter.DrawSprite(art, Rect.FromSize(corner, new(90, 50)), tint);
            });
            return picture.Pixels.ToArray();
        }
        finally
        {
            Painter.BlendsOwnRows = true;
        }
    }

    /// <summary>A picture with see-through parts and hard edges, which is not soft, so it is filtered when it is scaled.</summary>
    static Sprite Art(Vector2Int size)
    {
        using var picture = new RenderTexture(size);
        picture.Paint(painter =>
        {
            painter.FillGradient(Rect.FromSize(new(4, 4), size - new Vector2(8, 8)), Color.Cream.WithAlpha(0.4f), Color.Gold);
            painter.FillCircle(new Vector2(size.X * 0.4f, size.Y * 0.5f), size.Y * 0.3f, Color.Ink.WithAlpha(0.8f));
        });
        return Sprite.FromBytes(picture.EncodePng())!;
    }
}
