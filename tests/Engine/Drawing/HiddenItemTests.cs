/*
 * Checks that the engine leaves out graphics wholly hidden by an opaque cover, draws those only
 * partly hidden where they show, and still ends with the right pixels. The tests spawn a camera,
 * show a canvas whose later items lie over earlier ones, and attach a Blinker, whose counters tell
 * whether and within what clip it was drawn. Frames come either from Graphics.Draw into one target
 * kept from frame to frame, whose result and changed areas are checked, or from Driver.Capture.
 * Leaving out sets in only after a cover has lain a while, so frames must run in a loop before
 * anything is asserted.
 */
namespace FalseFloor.Tests.Drawing;

public sealed class HiddenItemTests : WidgetTest
{
    /// <summary>More frames than a cover takes, a second, to leave out what it hides.</summary>
    const int CoveredFrames = 100;

    /// <summary>
    /// The square is opaque all over, so a sprite of it would really hide what lies behind. The
    /// case that uses it shows that a sprite does not count as a cover even then.
    /// </summary>
    const string Square = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><rect width='100' height='100' fill='#fff'/></svg>";

    /// <summary>
    /// Behind spans -10 to 90 across and -30 to 70 up, well within the panel's -200 to 200 and away
    /// from its rounded corners.
    /// </summary>
    [Fact]
    public void WhatAnOpaqueBoxHidesIsNotDrawnAndItsChangesAreNoChange()
    {
        Spawn("Camera: {backgroundColor: black}");
        var canvas = Show("""
            - {name: Behind, rect: {size: 100, at: [40, 20]}}
            - {name: Panel, rect: {size: 400}, Shape: {color: cream, radius: 40, lip: 14}}
            """);
        var behind = canvas.Transform.Find("Behind")!.GameObject.AddComponent<Blinker>();
        // One target serves the whole loop, so pixels that a frame does not draw must still be
        // right from the frames before.
        using var target = new RenderTexture(Screen.Size);

        // Once it has lain under the panel for a while, the frame holds although what lies behind it changes every time.
        bool drawn = true;
        int drawsBefore = 0;
        for (int frame = 0; frame < CoveredFrames; frame++)
        {
            // A new Shade gives the Blinker a new look in each frame, so a frame that holds does
            // so because the change is hidden, not because nothing changed.
            behind.Shade++;
            drawn = Graphics.Draw(target);
            // The count is taken after frame 92 of 0 to 99, so the last seven frames must add no
            // draw.
            if (frame == CoveredFrames - 8)
                drawsBefore = behind.Draws;
        }
        Assert.False(drawn);
        // Without this, a graphic that was not drawn at all would pass the comparison of counts
        // below.
        Assert.True(drawsBefore > 0);
        Assert.Equal(drawsBefore, behind.Draws);

        // Once the panel lets it show, it is drawn, and the frame is as if drawn whole.
        Find<Shape>(canvas, "Panel").Color = Color.Cream.WithAlpha(0.5f);
        Assert.True(Graphics.Draw(target));
        Assert.True(behind.Draws > 0);

        // The panel is drawn by its path again until it has looked the same for three frames.
        for (int frame = 0; frame < 4; frame++)
            Graphics.Draw(target);
        using var whole = Driver.Capture();
        Assert.Equal(whole.Pixels.ToArray(), target.Pixels.ToArray());
    }

    /// <summary>
    /// Unlike the test above, Shade stays the same through the loop, so the moment when the graphic
    /// is first left out is the only thing that could cause drawing. A frame passes if it is not
    /// drawn or if its changed area is empty.
    /// </summary>
    [Fact]
    public void LeavingOutWhatHasLainStillUnderACoverDrawsNothing()
    {
        Spawn("Camera: {backgroundColor: black}");
        var canvas = Show("""
            - {name: Behind, rect: {size: 100, at: [40, 20]}}
            - {name: Panel, rect: {size: 400}, Shape: {color: cream, radius: 40}}
            """);
        var behind = canvas.Transform.Find("Behind")!.GameObject.AddComponent<Blinker>();
        using var target = new RenderTexture(Screen.Size);
        for (int frame = 0; frame < 6; frame++)
            Graphics.Draw(target);

        // The frame that first leaves it out shows the same as the one before, so nothing of it is drawn either.
        for (int frame = 6; frame < CoveredFrames; frame++)
            Assert.True(!Graphics.Draw(target) || Graphics.ChangedArea is { IsEmpty: true }, $"frame {frame} drawn");
        // Only now does the hidden graphic change: the frame must hold and the count must stay,
        // although the look is new.
        int draws = behind.Draws;
        behind.Shade++;
        Assert.False(Graphics.Draw(target));
        Assert.Equal(draws, behind.Draws);
    }

    /// <summary>
    /// The first box spans -192 to -142 across and -100 to 100 up. The panel's edge is at -200 with
    /// an outline of 4, and its corners begin to curve at 160 up or down, so the box is wholly
    /// hidden. It would still lie outside a box inset by the radius on all four sides, which starts
    /// at -160, so such a simple reckoning of the cover would fail here.
    /// </summary>
    [Fact]
    public void WhatARoundedPanelHidesBetweenItsCornersIsLeftOut()
    {
        Spawn("Camera: {backgroundColor: black}");
        (string Case, string Behind)[] cases =
        [
            ("along its left side", "at: [-167, 0], size: [50, 200]"),
            ("along its top", "at: [0, 167], size: [200, 50]"),
        ];
        foreach (var (what, behindBox) in cases)
        {
            // Three braces mark an inserted value in this string, so the single braces stay as
            // part of the layout text.
            var canvas = Show($$$"""
                - {name: Behind, rect: { {{{behindBox}}} } }
                - {name: Panel, rect: {size: 400}, Shape: {color: cream, radius: 40, outline: 4}}
                """);
            var behind = canvas.Transform.Find("Behind")!.GameObject.AddComponent<Blinker>();
            int drawsBefore = 0;
            for (int frame = 0; frame < CoveredFrames; frame++)
            {
                behind.Shade++;
                Driver.Capture().Dispose();
                if (frame == CoveredFrames - 8)
                    drawsBefore = behind.Draws;
            }
            Assert.True(behind.Draws == drawsBefore, $"{what}: drawn {behind.Draws - drawsBefore} times after a while under the panel");
            // The canvas goes before the next case is shown, so that one case's panel cannot cover
            // the next one's Blinker.
            canvas.GameObject.Destroy();
            Driver.Step();
        }
    }

    /// <summary>
    /// Each case breaks one condition for hiding. The box that pokes out spans 110 to 210, 10 past
    /// the cover's edge at 200. With a radius of 150 the corner's circle is centred 50 from the
    /// middle both ways; the small box's outer corner, at 190 both ways, is about 198 from that
    /// centre and so shows.
    /// </summary>
    [Fact]
    public void OnlyWhatIsWhollyCoveredWithOpaquePixelsIsLeftOut()
    {
        // The sprite case names this file as t/square, so it has to be in the content before that
        // canvas is shown.
        LaunchWithContent(("art/t/square.svg", Square));
        Spawn("Camera: {backgroundColor: black}");
        (string Case, string Cover, string Behind)[] cases =
        [
            ("a faint cover", "Shape: {color: cream 0.99}", "at: [0, 0], size: 100"),
            ("a cover that is turned", "rotation: 10\n  Shape: {color: cream, radius: 0}", "at: [0, 0], size: 100"),
            ("a cover faded by its group", "CanvasGroup: {alpha: 0.99}\n  Shape: {color: cream}", "at: [0, 0], size: 100"),
            ("a sprite, which may be clear", "Image: {sprite: t/square}", "at: [0, 0], size: 100"),
            ("a blend that fades out", "GradientFill: {color: cream, bottom: cream 0.5}", "at: [0, 0], size: 100"),
            ("a box that pokes out", "Shape: {color: cream}", "at: [160, 0], size: 100"),
            ("a rounded corner", "Shape: {color: cream, radius: 150}", "at: [-170, 170], size: 40"),
            ("a faint outline's fringe", "Shape: {color: cream, radius: 0, outline: 40, outlineColor: ink 0.5}", "at: [-190, 0], size: 10"),
        ];
        foreach (var (what, cover, behindBox) in cases)
        {
            // A cover with two entries carries its own line break and two spaces, which line the
            // second entry up with the first under the Cover item.
            var canvas = Show($$$"""
                - {name: Behind, rect: { {{{behindBox}}} } }
                - name: Cover
                  rect: {size: 400}
                  {{{cover}}}
                """);
            var behind = canvas.Transform.Find("Behind")!.GameObject.AddComponent<Blinker>();
            const int Frames = CoveredFrames;
            for (int frame = 0; frame < Frames; frame++)
            {
                behind.Shade++;
                Driver.Capture().Dispose();
            }
            // The count must match exactly: one frame left out, even late in the run, makes it
            // fall short.
            Assert.True(behind.Draws == Frames, $"behind {what}: drawn {behind.Draws} times of {Frames}");
            canvas.GameObject.Destroy();
            Driver.Step();
        }
    }

    /// <summary>
    /// The cover is 400 wide, but the mask lets only 60 of it show, so a rim of 20 units of the 100
    /// wide graphic stays visible on each side. Judged by its own box alone, the cover would
    /// wrongly hide it all.
    /// </summary>
    [Fact]
    public void ACoverWithinAMaskHidesNothing()
    {
        Spawn("Camera: {backgroundColor: black}");
        var canvas = Show("""
            - {name: Behind, rect: {size: 100}}
            - name: Window
              rect: {size: 60}
              Mask: {radius: 0}
              children: [{name: Cover, rect: {size: 400}, Shape: {color: cream}}]
            """);
        var behind = canvas.Transform.Find("Behind")!.GameObject.AddComponent<Blinker>();
        const int Frames = CoveredFrames;
        for (int frame = 0; frame < Frames; frame++)
        {
            behind.Shade++;
            Driver.Capture().Dispose();
        }
        Assert.Equal(Frames, behind.Draws);
    }

    [Fact]
    public void WhatShowsBesideACoverChangesOnlyThereAndEndsAsIfDrawnWhole()
    {
        Spawn("Camera: {backgroundColor: black}");
        (string Case, string Behind, bool Rays)[] cases =
        [
            ("out at one side", "size: [300, 60], at: [-100, 0]", false),
            ("out at both sides", "size: [600, 60]", false),
            ("out above and below", "size: [60, 600]", false),
            ("out round a corner", "size: 300, at: [100, -100]", false),
            ("out at both sides, kept under rays", "size: [600, 60]", true),
        ];
        // In each case the graphic behind also reaches the middle, under the panel, so a changed
        // box there would mean that a hidden part was drawn.
        var middle = new Vector2Int(Screen.Size.X / 2, Screen.Size.Y / 2);
        foreach (var (what, behindBox, rays) in cases)
        {
            string above = rays ? "- {name: Rays, rect: {size: 200, at: [0, 250]}, Sunburst: {color: white 0.5}}" : "";
            var canvas = Show($$$"""
                - {name: Behind, rect: { {{{behindBox}}} } }
                - {name: Panel, rect: {size: 400}, Shape: {color: cream, radius: 0}}
                {{{above}}}
                """);
            var behind = canvas.Transform.Find("Behind")!.GameObject.AddComponent<Blinker>();
            // This is null in the cases without rays, and the checks below rely on that.
            var turning = canvas.Transform.Find("Rays");
            using var target = new RenderTexture(Screen.Size);
            for (int frame = 0; frame < 10; frame++)
            {
                behind.Shade++;
                if (turning is not null)
                    turning.LocalRotation = frame;
                // Under rays the frames come from captures, and only the final picture is
                // compared. Disposing of a null shot does nothing.
                using var shot = rays ? Driver.Capture() : null;
                if (!rays)
                {
                    // The first frames are drawn whole, and then the panel's own copy comes in place of its stand-in, made
                    // elsewhere, so each frame waits for it rather than for the timing of another thread.
                    Graphics.Draw(target);
                    Graphics.FinishPictures();
                    if (frame < 5)
                        continue;
                    // A null area stands for a frame drawn whole. The boxes are then checked one
                    // by one, since a single box round both ends of the 600 wide graphic would
                    // take in the middle although nothing changed there.
                    Assert.True(Graphics.ChangedArea is not null, $"{what}: frame {frame} drawn whole");
                    foreach (var box in Graphics.ChangedAreas)
                        Assert.False(Contains(box, middle), $"{what}: changed {box} under the cover");
                }
            }

            // Once the panel lets it all show, what was left under it is drawn again.
            Find<Shape>(canvas, "Panel").Color = Color.Cream.WithAlpha(0.5f);
            byte[] last = [];
            for (int frame = 0; frame < 5; frame++)
            {
                // The rays go on from the 9 they stopped at and end at 14.
                if (turning is not null)
                    turning.LocalRotation = 10 + frame;
                if (rays)
                {
                    using var shot = Driver.Capture();
                    last = shot.Pixels.ToArray();
                }
                else
                {
                    Graphics.Draw(target);
                    Graphics.FinishPictures();
                    last = target.Pixels.ToArray();
                }
            }
            // From here on neither Shade nor the rays change, so the capture shows the same scene
            // as the last frame and can be compared with it byte for byte.
            var restless = Show("- {name: Restless, rect: {size: 1}}", order: -1);
            restless.Transform.Find("Restless")!.GameObject.AddComponent<RestlessGraphic>();
            using var whole = Driver.Capture();
            Assert.True(last.AsSpan().SequenceEqual(whole.Pixels), $"{what}: differs from the frame drawn whole");
            canvas.GameObject.Destroy();
            restless.GameObject.Destroy();
            Driver.Step();
        }
    }

    /// <summary>
    /// The graphic spans -250 to 50 and the panel begins at -200, so only its first 50 units show.
    /// LastClip holds the clip of the latest draw; its right edge must be past zero, which an empty
    /// clip at the corner is not, and at most a few pixels beyond the panel's left edge.
    /// </summary>
    [Fact]
    public void WhatACoverLiesAcrossIsDrawnOnlyWhereItShows()
    {
        Spawn("Camera: {backgroundColor: black}");
        var canvas = Show("""
            - {name: Behind, rect: {size: [300, 60], at: [-100, 0]}}
            - {name: Panel, rect: {size: 400}, Shape: {color: cream, radius: 0}}
            - {name: Rays, rect: {size: 200, at: [0, 250]}, Sunburst: {color: white 0.5}}
            """);
        var behind = canvas.Transform.Find("Behind")!.GameObject.AddComponent<Blinker>();
        var rays = canvas.Transform.Find("Rays")!;
        for (int frame = 0; frame < 8; frame++)
        {
            behind.Shade++;
            rays.LocalRotation = frame;
            Driver.Capture().Dispose();
        }

        // The panel lies across it but for its left end, so however much of the frame is drawn, only that end is.
        Assert.InRange(behind.LastClip.Corner.X + behind.LastClip.Size.X, 1, (int)Pixel(-200, 0).X + 4);
    }

    [Fact]
    public void WhatIsDrawnWithinAMaskChangesOnlyWithinItAndEndsAsIfDrawnWhole()
    {
        Spawn("Camera: {backgroundColor: black}");
        var canvas = Show("""
            - name: Window
              rect: {size: 100}
              Mask: {radius: 10}
              children: [{name: Behind, rect: {size: 5000}}]
            """);
        var behind = canvas.Transform.Find("Window")!.Find("Behind")!.GameObject.AddComponent<Blinker>();
        // This pixel lies beside the mask's window but within the 5000 wide graphic, so it would
        // be in the changed area if the mask did not limit it.
        var aside = new Vector2Int(Screen.Size.X * 3 / 4, Screen.Size.Y / 2);
        using var target = new RenderTexture(Screen.Size);
        for (int frame = 0; frame < 8; frame++)
        {
            behind.Shade++;
            Graphics.Draw(target);
            // The first frame has no earlier one to differ from, so its area is not checked.
            if (frame == 0)
                continue;
            Assert.True(Graphics.ChangedArea is { } changed && !Contains(changed, aside), $"frame {frame} changed outside the mask");
        }

        var restless = Show("- {name: Restless, rect: {size: 1}}", order: -1);
        restless.Transform.Find("Restless")!.GameObject.AddComponent<RestlessGraphic>();
        using var whole = Driver.Capture();
        Assert.Equal(whole.Pixels.ToArray(), target.Pixels.ToArray());
    }

    /// <summary>
    /// The bar spans -250 to -50 and the dot -100 to 100, swelling to 106 at most before it springs
    /// back every fourth frame. The pixel watched lies at -240, far from the dot at any of its
    /// sizes. A null area fails the check too.
    /// </summary>
    [Fact]
    public void ACoverThatSwellsCutsNothingBeneathIt()
    {
        Spawn("Camera: {backgroundColor: black}");
        var canvas = Show("""
            - {name: Bar, rect: {size: [200, 60], at: [-150, 0]}}
            - {name: Dot, rect: {size: 200}, Shape: {color: cream, radius: 0}}
            """);
        var bar = canvas.Transform.Find("Bar")!;
        bar.GameObject.AddComponent<Blinker>();
        var dot = canvas.Transform.Find("Dot")!;
        var farEnd = Canvas.CanvasToScreen(((RectTransform)bar).WorldRect.Center - new Vector2(90, 0));
        var pixel = new Vector2Int((int)farEnd.X, (int)farEnd.Y);
        using var target = new RenderTexture(Screen.Size);
        for (int frame = 0; frame < 12; frame++)
        {
            dot.LocalScale = new Vector2(1 + 0.02f * (frame % 4));
            Graphics.Draw(target);
            if (frame < 5)
                continue;

            // Only the dot changes, so the far end of the bar, away from it, is left as it was.
            Assert.True(Graphics.ChangedArea is { } changed && !Contains(changed, pixel), $"frame {frame} drew the whole bar");
        }
    }

    /// <summary>
    /// The near edges count as inside and the far ones do not, so a box of no width or height
    /// contains nothing.
    /// </summary>
    static bool Contains(PixelBox box, Vector2Int pixel) =>
        pixel.X >= box.Corner.X && pixel.X < box.Corner.X + box.Size.X && pixel.Y >= box.Corner.Y && pixel.Y < box.Corner.Y + box.Size.Y;

    /// <summary>Fills its box with one of two shades, and says that it stays in it.</summary>
    sealed class Blinker : Graphic
    {
        public int Shade { get; set; }

        public int Draws { get; private set; }

        /// <summary>The pixels that it was last allowed to draw within.</summary>
        public PixelBox LastClip { get; private set; }

        /// <summary>
        /// Draw fills just the item's own rectangle, which makes this and the Reach of 0 true. Both
        /// must change if Draw ever paints outside it.
        /// </summary>
        protected override bool StaysInBox => true;

        protected override float Reach => 0;

        protected override bool AddLook(ref LookHash look)
        {
            // The number itself goes into the look, though only its being odd or even shows: 3
            // fills at full alpha, 4 at half. Adding one therefore changes both the look and the
            // pixels, while adding two changes the look alone.
            look.Add(Shade);
            return true;
        }

        protected override void Draw(Painter painter)
        {
            Draws++;
            LastClip = painter.ClipBounds;
            painter.FillRect(RectTransform.Rect, Color.Coral.WithAlpha(0.5f + Shade % 2 * 0.5f));
        }
    }
}
