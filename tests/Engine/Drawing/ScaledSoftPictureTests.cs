using System.Text;

namespace FalseFloor.Tests.Drawing;

public sealed class ScaledSoftPictureTests : WidgetTest
{
    // A glow soft enough from some 150 pixels on to be scaled by its nearest pixels; smaller, it is filtered.
    const string Glow = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 128 128">
          <radialGradient id="fade">
            <stop offset="0" stop-color="#FFF4DC" stop-opacity="0.6"/>
            <stop offset="1" stop-color="#FFF4DC" stop-opacity="0"/>
          </radialGradient>
          <circle cx="64" cy="64" r="64" fill="url(#fade)"/>
        </svg>
        """;

    static readonly Vector2Int Target = new(720, 200);

    // What a glow's own rows are checked against: each case is one glow over a ground that is see-through in places, drawn by
    // the library and by the painter's rows, which must give the same bits. Sizes down from the shared ones and at them (where
    // the library copies the picture as it is), wider than the library's runs of faded pixels, on fractions of a pixel, across
    // the target's edges, tinted, faded by the tint and by the painter, within a box, boxes cut out of one (several boxes, a
    // row of which may hold two spans), and a box off whole pixels, which only the library draws. Every fade of a byte is
    // drawn somewhere.
    static IEnumerable<(string Name, float Size, Vector2 Corner, Color Tint, float Alpha, string Clip)> Cases()
    {
        float[] sizes = [37.4f, 163.7f, 211.2f, 256, 290.5f, 452, 512, 701.3f];
        Vector2[] corners = [new(61.3f, 40.6f), new(-71.5f, -33.25f), new(200.48f, 95.52f), new(12, 8), new(140.9f, -250.3f), new(560.7f, 20.2f)];
        Color[] tints = [Color.White, Color.Coral, Color.Cream, Color.Teal];
        string[] clips = ["", "box", "cut", "cuts", "off"];
        for (int fade = 0; fade < 256; fade++)
        {
            int i = fade * 7;
            var tint = tints[fade / sizes.Length % tints.Length].WithAlpha(fade / 255f);
            float alpha = i % 3 == 1 ? 0.35f + 0.6f * (fade % 11) / 10 : 1;
            var (size, corner, clip) = (sizes[fade % sizes.Length], corners[i % corners.Length], clips[fade / 3 % clips.Length]);
            yield return ($"{size} px at {corner}, {tint}, painter {alpha}, clip '{clip}'", size, corner, tint, alpha, clip);
        }
        // Unfaded, in every clip, so that each is drawn by the rows that lay pixels as they are; the largest beyond the
        // largest shared size, so enlarged, and some rows of the target take the same row of the picture.
        foreach (string clip in clips)
        {
            foreach (float size in sizes.Append(2903.6f))
            {
                var corner = size > Target.X ? new Vector2(150.3f, 90.7f) - new Vector2(size / 2) : corners[(int)size % corners.Length];
                yield return ($"{size} px in '{clip}'", size, corner, size > Target.X ? Color.White : Color.Gold, 1, clip);
            }
        }
    }

    [Fact]
    public void AGlowScaledByItsNearestPixelsIsLaidByOurRowsAsTheLibraryLaysItToTheBit()
    {
        var glow = Sprite.FromBytes(Encoding.UTF8.GetBytes(Glow))!;
        bool fadesCopies = Painter.FadesCopies;
        // Faded as it is drawn, rather than from copies faded already, which are made elsewhere in their own time.
        Painter.FadesCopies = false;
        try
        {
            using var frames = new RenderTexture(new(8, 8));
            int scaled = 0;
            foreach (var (name, size, corner, tint, alpha, clip) in Cases())
            {
                // In two frames first, so that the shared size and its tinted copy are there for both; a pixel or two smaller,
                // within the same shared size, so that no copy of the exact size is made. Then once more in this frame, so
                // that whatever that asks for is done before the two are drawn.
                for (int frame = 0; frame < 2; frame++)
                {
                    Paint(glow, size * (1 - 0.004f * (frame + 1)), corner, tint, alpha, clip, ownRows: false);
                    Graphics.Draw(frames);
                    Graphics.FinishPictures();
                }
                Paint(glow, size, corner, tint, alpha, clip, ownRows: false);
                Graphics.FinishPictures();
                var library = Paint(glow, size, corner, tint, alpha, clip, ownRows: false);
                int before = Painter.ScaledOwn;
                var mine = Paint(glow, size, corner, tint, alpha, clip, ownRows: true);
                scaled += Painter.ScaledOwn > before ? 1 : 0;
                int first = library.AsSpan().CommonPrefixLength(mine);
                Assert.True(first == mine.Length, $"the glow of {name} differs first at pixel {first / 4 % Target.X}, {first / 4 / Target.X}");
            }
            Assert.True(scaled > 20, $"only {scaled} glows were laid by our own rows");
        }
        finally
        {
            Painter.FadesCopies = fadesCopies;
        }
    }

    static byte[] Paint(Sprite glow, float size, Vector2 corner, Color tint, float alpha, string clip, bool ownRows)
    {
        Painter.BlendsOwnRows = ownRows;
        try
        {
            using var picture = new RenderTexture(Target);
            picture.Paint(painter =>
            {
                painter.FillGradient(new Rect(default, Target), Color.Violet.WithAlpha(0.3f), Color.Teal);
                painter.FillCircle(new Vector2(210, 80), 60, Color.Gold.WithAlpha(0.6f));
                var middle = Rect.FromSize(new(40, 30), new(630, 150));
                switch (clip)
                {
                    case "box":
                        painter.ClipRect(middle);
                        break;
                    case "cut":
                        painter.ClipRect(middle);
                        painter.ClipRect(Rect.FromSize(new(320, 70), new(50, 40)), inverse: true);
                        break;
                    case "cuts":
                        painter.ClipRect(Rect.FromSize(new(120, 70), new(50, 40)), inverse: true);
                        painter.ClipRect(Rect.FromSize(new(20, 100), new(680, 9)), inverse: true);
                        painter.ClipRect(Rect.FromSize(new(430, 0), new(3, 200)), inverse: true);
                        break;
                    case "off":
                        painter.ClipRect(Rect.FromSize(new(30.5f, 20.25f), new(600, 120)));
                        break;
                }
                painter.Alpha = alpha;
                painter.DrawSprite(glow, Rect.FromSize(corner, new(size)), tint);
            });
            return picture.Pixels.ToArray();
        }
        finally
        {
            Painter.BlendsOwnRows = true;
        }
    }
}
