/*
 * Faint sectors of a disc are drawn twice, once with the painter's own rows allowed and once by
 * the library alone, and the two pictures must agree in every byte. One test paints single
 * pictures from short text descriptions, which Paint parses and draws; the other plays whole
 * frames of a canvas through Graphics. Both switch the static Painter.BlendsOwnRows and read the
 * painter's static counters to prove which way was taken, since equal pixels alone would also pass
 * if our rows had never run. The counters are therefore compared with their values from before the
 * drawing.
 */
using System.Globalization;

namespace FalseFloor.Tests.Drawing;

public sealed class SectorRowsTests : WidgetTest
{
    static readonly Vector2Int PictureSize = new(200, 120);

    /// <summary>
    /// Parts are split at "; " and each starts with its key, so a key may stand only once in a
    /// case. A key left out takes its default in Paint. The cases expected to be false each step
    /// outside one condition: a radius of 90 falls short of the corners, about 117 away, a middle
    /// at -20 lies outside the picture, a clip has edges on fractions of a pixel, and smooth edges
    /// are asked for.
    /// </summary>
    public static TheoryData<string, bool> Cases => new()
    {
        // the rays (at, radius, count, turn, sweep, colour, and what else: scale, dims, clips, smooth), whether our own rows lay them
        { "at 100 60; radius 400; rays 12; colour white 0.05", true },
        { "at 100 60; radius 400; rays 12; turn 7.3; colour gold 0.2; dims", true },
        { "at 100.5 60.5; radius 300; rays 5; turn 191; colour cream 0.25; dims", true },
        { "at 31.7 88.2; radius 260; rays 16; turn 100; colour teal 0.12; clip rect", true },
        { "at 150.2 20.9; radius 330; rays 12; turn 47; colour coral 0.1; clip boxes; dims", true },
        { "at 64 40; radius 520; rays 24; turn 33.3; scale 0.6667; colour violet 0.08", true },
        { "at 90 70; radius 400; rays 12; sweep 40; colour white 0.1", true },
        { "at 77.3 51.9; radius 350; rays 12; turn 3; colour cream 0.06; local; dims", true },
        { "at 120 50; radius 400; rays 3; sweep 170; turn 12; colour ink 0.2; clip boxes", true },
        { "at 100 60; radius 400; rays 12; colour white 0", true },
        // rays that overlap, under one dim or two, and under three: some pixels are covered twice or three times
        { "at 120 50; radius 400; rays 3; sweep 170; turn 12; colour ink 0.2; dims", true },
        { "at 90.4 70.2; radius 400; rays 5; sweep 100; turn 40; colour cream 0.15; dims 1; clip boxes", true },
        { "at 100 60; radius 400; rays 4; sweep 150; turn 20; colour white 0.1; dims 3", true },
        { "at 100 60; radius 90; rays 12; colour white 0.1", false },
        { "at -20 50; radius 600; rays 12; colour white 0.1", false },
        { "at 100 60; radius 400; rays 12; colour white 0.1; clip off", false },
        { "at 100 60; radius 400; rays 12; colour white 0.5; smooth", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FaintRaysAreLaidAsTheLibraryFillsThemToTheBit(string rays, bool own)
    {
        // The counter is read around our own painting only, so the library's painting below can't
        // blur which way was taken.
        int before = Painter.OwnSectors;
        byte[] mine = Paint(rays, ownRows: true);
        Assert.Equal(own, Painter.OwnSectors > before);
        Assert.True(Paint(rays, ownRows: false).AsSpan().SequenceEqual(mine), $"{rays} differs");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RaysThatTurnOverAKeptPictureAndItsDimsLookAsTheLibraryDrawsThem(bool dims)
    {
        // The sky is kept and copied in every frame, the two dims and the faint rays over the whole screen are laid with it;
        // without the dims, the rays are laid run by run over the copy.
        (List<byte[]> Frames, int OwnSectors, int PassesSaved) Play(bool ownRows)
        {
            Driver.Launch();
            Painter.BlendsOwnRows = ownRows;
            Spawn("Camera: {backgroundColor: black}");
            var canvas = Show("""
                - {name: Sky, rect: {anchor: fill}, GradientFill: {color: teal}}
                - {name: Hill, rect: {size: [700, 300], at: [-100, -150]}, Shape: {color: gold, radius: 40, outline: 6}}
                - {name: Shield, rect: {anchor: fill}, Image: {color: black 0.55}}
                - {name: Night, rect: {anchor: fill}, Image: {color: ink 0.4}}
                - {name: Rays, rect: {at: [0, 70], size: 3600}, Sunburst: {color: cream 0.05}}
                - {name: Tag, rect: {size: 80, at: [-400, 250]}, Shape: {color: coral 0.7, radius: 10}}
                """);
            if (!dims)
            {
                canvas.Transform.Find("Shield")!.GameObject.SetActive(false);
                canvas.Transform.Find("Night")!.GameObject.SetActive(false);
            }
            var rays = canvas.Transform.Find("Rays")!;
            using var target = new RenderTexture(Screen.Size);
            var frames = new List<byte[]>();
            // Taken after the scene is set up, so that the differences returned count these 20
            // frames and nothing that earlier tests drew.
            int sectors = Painter.OwnSectors, passes = Painter.PassesSaved;
            // The first frames are left out: the shapes' own copies, made elsewhere, take the place of their paths in them.
            for (int frame = 0; frame < 20; frame++)
            {
                // The turn differs in every frame, from 0 to 17.1 degrees, so no frame can be left
                // as the target already holds it.
                rays.LocalRotation = 0.9f * frame;
                Graphics.Draw(target);
                Graphics.FinishPictures();
                if (frame >= 4)
                    frames.Add(target.Pixels.ToArray());
            }
            return (frames, Painter.OwnSectors - sectors, Painter.PassesSaved - passes);
        }

        // Play doesn't put the flag back. With the library first and our rows second, it ends as
        // true, which is also what Paint leaves behind.
        var library = Play(ownRows: false);
        var mine = Play(ownRows: true);

        Assert.Equal(0, library.OwnSectors);
        // The counts take in all 20 frames but the bounds ask for 16 frames' worth, so the first
        // four may add nothing. Both bounds hold with the dims and without them.
        Assert.True(mine.OwnSectors >= 12 * 16, $"{mine.OwnSectors} sectors of our own");
        Assert.True(mine.PassesSaved >= 16, $"{mine.PassesSaved} passes saved");
        for (int frame = 0; frame < library.Frames.Count; frame++)
            Assert.True(library.Frames[frame].AsSpan().SequenceEqual(mine.Frames[frame]), $"frame {frame} differs");
    }

    static byte[] Paint(string rays, bool ownRows)
    {
        // A key without values, such as "local" or "dims", gets an empty array, so it may be
        // looked up by its presence but not through Number, which reads the first value.
        var look = rays.Split("; ").Select(part => part.Split(' ')).ToDictionary(words => words[0], words => words[1..]);
        float Number(string key, float otherwise) => look.TryGetValue(key, out var words) ? float.Parse(words[0], CultureInfo.InvariantCulture) : otherwise;
        Assert.True(Color.TryParse(string.Join(' ', look["colour"]), out var color));
        var at = new Vector2(float.Parse(look["at"][0], CultureInfo.InvariantCulture), float.Parse(look["at"][1], CultureInfo.InvariantCulture));
        int count = (int)Number("rays", 12);
        // Twelve rays give a pitch of 30 degrees and a sweep of 15, with gaps as wide as the rays.
        // Three rays with a sweep of 170 have a pitch of 120, so neighbours overlap by 50 degrees.
        float pitch = 360f / count, sweep = Number("sweep", pitch / 2), scale = Number("scale", 1);

        Painter.BlendsOwnRows = ownRows;
        try
        {
            using var picture = new RenderTexture(PictureSize);
            picture.Paint(painter =>
            {
                // A ground that differs from pixel to pixel, see-through in its lower half, drawn by the library.
                painter.FillGradient(new Rect(default, PictureSize), Color.Coral.WithAlpha(0.3f), Color.Teal);
                painter.FillCircle(new Vector2(120, 60), 50, Color.Gold.WithAlpha(0.7f));
                switch (look.TryGetValue("clip", out var clip) ? clip[0] : "")
                {
                    case "rect":
                        painter.ClipRect(Rect.FromSize(new(4, 3), new(181, 104)));
                        break;
                    case "boxes":
                        painter.ClipRect(Rect.FromSize(new(1, 2), new(197, 116)));
                        // The two boxes cut out leave up to three spans in a row: between heights
                        // 30 and 70 they are 1 to 40, 100 to 150 and 159 to 198.
                        painter.ClipRect(Rect.FromSize(new(40, 30), new(60, 40)), inverse: true);
                        painter.ClipRect(Rect.FromSize(new(150, 0), new(9, 120)), inverse: true);
                        break;
                    case "off":
                        painter.ClipRect(Rect.FromSize(new(2.5f, 1.25f), new(190, 110)));
                        break;
                }
                if (look.TryGetValue("dims", out var dims))
                {
                    Color[] shades = [Color.Black.WithAlpha(0.55f), Color.Ink.WithAlpha(0.4f), Color.Coral.WithAlpha(0.25f)];
                    // A bare "dims" lays the first two shades, and a number lays that many, three
                    // at most. They are laid after the clip is set and before the rays, directly
                    // beneath them.
                    foreach (var shade in shades[..(dims.Length > 0 ? int.Parse(dims[0], CultureInfo.InvariantCulture) : 2)])
                        painter.Fill(shade);
                }
                // Turned about their middle and scaled as a canvas is, with the middle of the disc where the painter stands.
                // Or with the middle given in the painter's space, as a graphic gives its box.
                bool local = look.ContainsKey("local");
                // Without this step the turn goes about the painter's origin and carries the
                // middle along: the local case, at 77.3 51.9 and turned by 3 degrees, has its
                // middle near 74.5 55.9.
                if (!local)
                    painter.Translate(at);
                painter.Scale(scale);
                painter.Transform(Matrix3x2.CreateRotation(float.DegreesToRadians(Number("turn", 0))));
                // The radius is divided by the scale so that cases give it in pixels: 520 at a
                // scale of 0.6667 is passed as about 780. The middle isn't divided, so a local
                // case with a scale would also shift it.
                for (int ray = 0; ray < count; ray++)
                    painter.FillSector(local ? at : default, Number("radius", 400) / scale, ray * pitch, sweep, color, smooth: look.ContainsKey("smooth"));
                // A square drawn last, still turned and scaled, brings whatever is painted after
                // the rays into the comparison.
                painter.Translate(new Vector2(3, 2));
                painter.FillRect(Rect.FromSize(new(-10, -10), new(20, 20)), Color.Violet.WithAlpha(0.6f));
            });
            // Copied out here because the picture is disposed as the method returns.
            return picture.Pixels.ToArray();
        }
        finally
        {
            Painter.BlendsOwnRows = true;
        }
    }
}
