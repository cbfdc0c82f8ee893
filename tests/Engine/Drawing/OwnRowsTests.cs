namespace FalseFloor.Tests.Drawing;

public sealed class OwnRowsTests : WidgetTest
{
    // Edges of whole pixels, from the lower left corner of a picture of 61 by 29.
    static readonly Rect Inside = Rect.FromSize(new(3, 4), new(37, 19));
    static readonly Rect Across = new(new(-5, 10), new(70, 40));
    static readonly Rect OffPixel = Rect.FromSize(new(2.5f, 1.25f), new(30, 20));

    public static TheoryData<string, string, bool> Cases => new()
    {
        // what is drawn, the clip, whether our own rows draw it
        { "fill ink 0.5", "", true },
        { "fill black 0.004; fill cream 0.996; fill coral 0.5", "", true },
        { "fill teal 0.6; fill gold 1; fill violet 0.25; fill ink 0.75; fill coral 0.33; fill black 0.5", "", true },
        { "inside coral 0.5; across ink 0.3; inside gold 0.002", "", true },
        { "fill cream 0.7; inside teal 0.4", "rect", true },
        { "across violet 0.8; fill black 0.1", "rect; out", true },
        { "fill coral 0.45; fill ink 0.2", "rect; out; saved", true },
        { "inside gold 0.9; fill teal 0.5", "off", false },
        { "fill coral 0.6", "round", false },
        // A rounded clip that meets none of the clip's boxes leaves nothing, or all when inverse, without the library.
        { "fill coral 0.6; off ink 0.5", "rect; apart", true },
        { "fill coral 0.45; off ink 0.2", "rect; saved; apart", true },
        { "fill teal 0.5; off gold 0.4", "rect; apart out", true },
        { "fill gold 0.5", "rect; edge", false },
        { "off ink 0.5", "", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PlainFillsAreBlendedAsTheLibraryBlendsThemToTheBit(string fills, string clips, bool own)
    {
        foreach (var size in new[] { new Vector2Int(61, 29), new Vector2Int(8, 3) })
        {
            int before = Painter.OwnRows;
            byte[] mine = Paint(size, fills, clips, ownRows: true);
            Assert.Equal(own, Painter.OwnRows > before);
            Assert.Equal(Paint(size, fills, clips, ownRows: false), mine);
        }
    }

    [Fact]
    public void AFrameWithKeptPicturesDimsAndCopiesLooksAsTheLibraryDrawsIt()
    {
        // The sky is kept, the rays that turn over it are drawn in every frame, then two dims, and the panel over them is
        // kept in a see-through picture; later only the small box in the corner changes, and is drawn over the last frame.
        (List<byte[]> Frames, int PassesSaved, int OwnRows) Play(bool ownRows)
        {
            Driver.Launch();
            Painter.BlendsOwnRows = ownRows;
            Spawn("Camera: {backgroundColor: black}");
            var canvas = Show("""
                - {name: Sky, rect: {anchor: fill}, GradientFill: {color: teal}}
                - {name: Hill, rect: {size: [700, 300], at: [-100, -150]}, Shape: {color: gold, radius: 40, outline: 6}}
                - {name: Rays, rect: {size: 1400}, Sunburst: {color: white 0.3}}
                - {name: Shield, rect: {anchor: fill}, Image: {color: black 0.55}}
                - {name: Night, rect: {anchor: fill}, Image: {color: ink 0.4}}
                - {name: Panel, rect: {size: 500}, Shape: {color: cream 0.9, radius: 30, outline: 4}}
                - {name: Tag, rect: {size: 80, at: [-400, 250]}, Shape: {color: coral 0.7, radius: 10}}
                """);
            var rays = canvas.Transform.Find("Rays")!;
            var tag = (RectTransform)canvas.Transform.Find("Tag")!;
            using var target = new RenderTexture(Screen.Size);
            var frames = new List<byte[]>();
            for (int frame = 0; frame < 24; frame++)
            {
                if (frame < 12)
                    rays.LocalRotation = 3 * frame;
                tag.AnchoredPosition = new Vector2(-400 + 3 * (frame % 5), 250);
                Graphics.Draw(target);
                Graphics.FinishPictures();
                // While the shapes' own copies are being made elsewhere, a pass of the frame may find one done that an
                // earlier pass drew as its path, however soon it is waited for: those frames depend on the threads' timing.
                if (frame >= 6)
                    frames.Add(target.Pixels.ToArray());
            }
            return (frames, Painter.PassesSaved, Painter.OwnRows);
        }

        var library = Play(ownRows: false);
        var mine = Play(ownRows: true);

        Assert.Equal(0, library.OwnRows);
        Assert.True(mine.PassesSaved > 0, "the two dims were laid in a pass each");
        Assert.True(mine.OwnRows > 24, $"{mine.OwnRows} fills and copies of our own");
        for (int frame = 0; frame < library.Frames.Count; frame++)
            Assert.True(library.Frames[frame].AsSpan().SequenceEqual(mine.Frames[frame]), $"frame {frame} differs");
    }

    [Fact]
    public void ASoftPictureScaledByItsNearestPixelsIsLaidAsTheLibraryLaysIt()
    {
        Spawn("Camera: {backgroundColor: '#3A2850'}");
        Spawn("{}").AddComponent<RestlessRenderer>();
        using var target = new RenderTexture(Screen.Size);
        float unitsPerPixel = 2 * Camera.Main!.OrthographicSize / Screen.Height, glowUnits = 128 / Sprite.PixelsPerUnit;
        foreach (var (place, tint, pixels) in new[] { ("[-2.013, 0.37]", "cream 0.4", 573.3f), ("[2.5, -0.29]", "gold", 401.7f),
            ("[0.2, 1.1]", "white 0.3", 433) })
        {
            var glow = Spawn($"{{at: {place}, SpriteRenderer: {{sprite: particles/glow, color: {tint}}}}}");
            float scale = pixels * unitsPerPixel / glowUnits;

            // A size in each frame, as a pulse has, so that no copy of an exact size is made; long enough for the shared
            // size's tinted and faded copies to be done.
            for (int frame = 0; frame < 8; frame++)
            {
                glow.Transform.LocalScale = new Vector2(scale * (1 + 0.003f * frame));
                Graphics.Draw(target);
                Graphics.FinishPictures();
            }

            // A shot waits for each copy that it orders; one first, so that the two compared are drawn from the same copies.
            Driver.Capture().Dispose();
            int before = Painter.ScaledOwn;
            using var mine = Driver.Capture();
            Assert.True(Painter.ScaledOwn > before, $"the glow in {tint} was scaled by the library");
            Painter.BlendsOwnRows = false;
            try
            {
                using var library = Driver.Capture();
                Assert.True(library.Pixels.SequenceEqual(mine.Pixels), $"the glow in {tint} at {place} differs");
            }
            finally
            {
                Painter.BlendsOwnRows = true;
            }
            glow.Destroy();
            Driver.Step();
        }
    }

    static byte[] Paint(Vector2Int size, string fills, string clips, bool ownRows)
    {
        Painter.BlendsOwnRows = ownRows;
        try
        {
            using var picture = new RenderTexture(size);
            picture.Paint(painter =>
            {
                // A ground that differs from pixel to pixel, see-through in its lower half, drawn by the library.
                painter.FillGradient(new Rect(default, size), Color.Coral.WithAlpha(0.3f), Color.Teal);
                painter.FillCircle(new Vector2(size.X * 0.6f, size.Y * 0.5f), size.Y * 0.4f, Color.Gold.WithAlpha(0.7f));
                foreach (string clip in clips.Split("; ", StringSplitOptions.RemoveEmptyEntries))
                {
                    switch (clip)
                    {
                        case "rect":
                            painter.ClipRect(Rect.FromSize(new(1, 2), new(50, 25)));
                            break;
                        case "out":
                            painter.ClipRect(Rect.FromSize(new(5, 0), new(7, 12)), inverse: true);
                            break;
                        case "saved":
                            painter.Save();
                            painter.ClipRect(Rect.FromSize(new(0, 6), new(61, 9)));
                            break;
                        case "off":
                            painter.ClipRect(OffPixel);
                            break;
                        case "round":
                            painter.ClipRoundedRect(Rect.FromSize(default, size), 6);
                            break;
                        case "apart":
                            painter.ClipRoundedRect(Rect.FromSize(new(53, 3), new(8, 20)), 3);
                            break;
                        case "apart out":
                            painter.ClipRoundedRect(Rect.FromSize(new(53, 3), new(8, 20)), 3, inverse: true);
                            break;
                        case "edge":
                            // Its smoothed right edge covers six tenths of the clip's first column.
                            painter.ClipRoundedRect(new Rect(new(-20, -20), new(1.6f, 40)), 3);
                            break;
                    }
                }
                foreach (string fill in fills.Split("; "))
                {
                    var words = fill.Split(' ');
                    Assert.True(Color.TryParse($"{words[1]} {words[2]}", out var color));
                    if (words[0] == "fill")
                        painter.Fill(color);
                    else
                        painter.FillRect(words[0] switch { "inside" => Inside, "across" => Across, _ => OffPixel }, color);
                }
                if (clips.Contains("saved"))
                {
                    painter.Restore();
                    painter.Fill(Color.Violet.WithAlpha(0.3f));
                }
            });
            return picture.Pixels.ToArray();
        }
        finally
        {
            Painter.BlendsOwnRows = true;
        }
    }
}
