using System.Runtime.InteropServices;

namespace FalseFloor.Tests.Drawing;

public sealed class StillFrameTests : WidgetTest
{
    const string Square = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><rect width='100' height='100' fill='#fff'/></svg>";

    [Fact]
    public void AStillScreenIsCopiedUntilAnythingThatAWidgetShowsChanges()
    {
        LaunchWithContent(("art/t/square.svg", Square));
        Spawn("Camera: {backgroundColor: black}");
        var canvas = Show("""
            - {name: Picture, rect: {size: 200, at: [-300, 200]}, Image: {sprite: t/square, color: coral}}
            - {name: Box, rect: {size: 200, at: [0, 200]}, Shape: {color: teal, outline: 6}}
            - {name: Blend, rect: {size: 200, at: [300, 200]}, GradientFill: {color: gold}}
            - {name: Words, rect: {size: [400, 100], at: [0, 0]}, Label: {text: Hello}}
            - {name: Rays, rect: {size: 300, at: [-300, -200]}, Sunburst: {color: white}}
            - name: Window
              rect: {size: 200, at: [300, -200]}
              Mask: {radius: 10}
              CanvasGroup: {}
              children: [{name: Inside, rect: {size: 300}, Image: {color: violet}}]
            - {name: Counter, rect: {size: 10}}
            """);
        var counter = canvas.Transform.Find("Counter")!.GameObject.AddComponent<DrawCounter>();
        T Get<T>(string name) where T : class => Find<T>(canvas, name);
        RectTransform Box(string name) => (RectTransform)canvas.Transform.Find(name)!;

        (string What, Action Change)[] changes =
        [
            ("a tint", () => Get<Image>("Picture").Color = Color.Violet),
            ("a fill", () => (Get<Image>("Picture").Type, Get<Image>("Picture").FillAmount) = (ImageType.Filled, 0.5f)),
            ("no sprite", () => Get<Image>("Picture").Sprite = null),
            ("a shape's radius", () => Get<Shape>("Box").Radius = 4),
            ("a shape's outline", () => Get<Shape>("Box").OutlineColor = Color.Gold),
            ("a blend", () => Get<GradientFill>("Blend").Bottom = Color.Teal),
            ("a text", () => Get<Label>("Words").Text = "Hullo"),
            ("a text's colour", () => Get<Label>("Words").Color = Color.Gold),
            ("a text's size", () => Get<Label>("Words").Size = 30),
            ("turned rays", () => Box("Rays").LocalRotation = 10),
            ("a moved widget", () => Box("Blend").AnchoredPosition += new Vector2(1, 0)),
            ("a resized widget", () => Box("Box").Size += new Vector2(2, 0)),
            ("a mask", () => Get<Mask>("Window").Radius = 60),
            ("a group's fade", () => Get<CanvasGroup>("Window").Alpha = 0.5f),
            ("a hidden widget", () => Box("Inside").GameObject.SetActive(false)),
            ("a graphic turned off", () => Get<Shape>("Box").Enabled = false),
            ("a graphic turned on", () => Get<Shape>("Box").Enabled = true),
            ("a hidden widget shown", () => Box("Inside").GameObject.SetActive(true)),
            ("a graphic added", () => Box("Blend").GameObject.AddComponent<Shape>(shape => shape.Color = Color.Coral)),
            ("a graphic taken away", () => Remove(Get<Shape>("Blend"))),
            ("a group added", () => Box("Picture").GameObject.AddComponent<CanvasGroup>(group => group.Alpha = 0.5f)),
            ("a group taken away", () => Remove(Get<CanvasGroup>("Picture"))),
            ("a layer beneath", () => Show("- {rect: {size: 50}, Image: {color: teal}}", order: -1)),
        ];
        foreach (var (what, change) in changes)
        {
            var before = Settle();
            int draws = counter.Draws;
            using (var copied = Driver.Capture())
            {
                Assert.True(counter.Draws == draws, $"not copied before {what}");
                Assert.True(copied.Pixels.SequenceEqual(before), $"the copy before {what} is not the frame");
            }

            change();
            using var changed = Driver.Capture();
            Assert.True(counter.Draws > draws, $"{what} was not drawn");
            Assert.False(changed.Pixels.SequenceEqual(before), $"{what} does not show");
        }
    }

    [Fact]
    public void OnlyWhatComesAfterAChangeIsDrawnAndTheRestIsAsIfDrawnAfresh()
    {
        Spawn("Camera: {backgroundColor: black}");
        var canvas = Show("""
            - {name: Below, rect: {size: 400}, Image: {color: teal}}
            - {name: Rays, rect: {size: 600}, Sunburst: {color: white 0.5}}
            - {name: Above, rect: {size: 100}, Shape: {color: coral}}
            """);
        var below = canvas.Transform.Find("Below")!.GameObject.AddComponent<DrawCounter>();
        var above = canvas.Transform.Find("Above")!.GameObject.AddComponent<DrawCounter>();
        var rays = canvas.Transform.Find("Rays")!;

        byte[] last = [];
        for (int frame = 0; frame < 6; frame++)
        {
            rays.LocalRotation = frame;
            using var picture = Driver.Capture();
            last = picture.Pixels.ToArray();
        }
        Assert.Equal(3, below.Draws);
        Assert.Equal(6, above.Draws);

        // A frame drawn whole, with nothing kept, is the same to the byte.
        Show("- {name: Restless, rect: {size: 1}}", order: -1).Transform.Find("Restless")!.GameObject.AddComponent<RestlessGraphic>();
        using var fresh = Driver.Capture();
        Assert.Equal(last, fresh.Pixels.ToArray());
        Assert.Equal(4, below.Draws);
    }

    [Fact]
    public void APopupOverAPulsingScreenIsCopiedOverItAndMendedWhereItChanges()
    {
        Spawn("Camera: {backgroundColor: black}");
        var canvas = Show("""
            - {name: Glow, rect: {size: 900}, Sunburst: {color: gold 0.5}}
            - {name: Dim, rect: {size: [900, 600]}, Image: {color: black 0.5}}
            - {name: Panel, rect: {size: 500}, Shape: {color: cream, radius: 30, outline: 4}}
            - {name: Badge, rect: {size: 60, at: [-180, 180]}, Shape: {color: teal}}
            - {name: Arrow, rect: {size: 30, at: [0, -200]}, Shape: {color: coral 0.8}}
            - {name: Words, rect: {size: [300, 80]}, Label: {text: Hello}}
            - {name: Tag, rect: {size: 120, at: [480, 300]}, Shape: {color: coral 0.5, radius: 0}}
            """);
        var badge = canvas.Transform.Find("Badge")!.GameObject.AddComponent<DrawCounter>();
        badge.Boxed = true;
        var glow = canvas.Transform.Find("Glow")!;
        var arrow = (RectTransform)canvas.Transform.Find("Arrow")!;
        using var target = new RenderTexture(Screen.Size);
        const int Frames = 16;
        for (int frame = 0; frame < Frames; frame++)
        {
            glow.LocalRotation = 3 * frame;
            arrow.AnchoredPosition = new Vector2(0, -200 + 2 * (frame % 4));
            Graphics.Draw(target);
            Graphics.FinishPictures();
        }

        // The glow beneath changed everywhere in every frame, and the arrow on the panel bobbed, yet the rest of the panel was
        // drawn only a few times: it is copied over the glow from a see-through picture, mended about the arrow. The faint tag
        // over the shield's corner is copied once where the two overlap, or it would show twice as strong there.
        Assert.True(badge.Draws < Frames / 2, $"drawn {badge.Draws} times in {Frames} frames");

        // As a frame drawn whole, with nothing kept, but for a 255th here and there: a see-through picture laid over rounds
        // what it holds once more than its items drawn one after another do.
        AssertWithinAShadeOfTheFrameDrawnWhole(target);
    }

    [Fact]
    public void APictureUnderAPopupIsMendedWhereTheStageMovesAndShowsWhatAWholeFrameShows()
    {
        LaunchWithContent(("art/t/square.svg", Square));
        Spawn("Camera: {backgroundColor: black}");
        var player = Spawn("SpriteRenderer: {sprite: t/square, color: coral}").Transform;
        var coin = Spawn("{SpriteRenderer: {sprite: t/square, color: gold}, at: [-4, 2]}").Transform;
        var canvas = Show("""
            - {name: Aside, rect: {size: 100, at: [-500, -250]}, Shape: {color: teal}}
            - {name: Dim, rect: {size: 5000}, Image: {color: black 0.5}}
            - {name: Rays, rect: {size: 900}, Sunburst: {color: white 0.5}}
            - {name: Above, rect: {size: 100, at: [0, -250]}, Shape: {color: coral}}
            """);
        var aside = canvas.Transform.Find("Aside")!.GameObject.AddComponent<DrawCounter>();
        aside.Boxed = true;
        var above = canvas.Transform.Find("Above")!.GameObject.AddComponent<DrawCounter>();
        var rays = canvas.Transform.Find("Rays")!;

        const int Frames = 12;
        byte[] last = [];
        for (int frame = 0; frame < Frames; frame++)
        {
            player.Position = new Vector2(0.1f * frame, 0.05f * frame);
            coin.LocalScale = new Vector2(1 + 0.02f * frame);
            rays.LocalRotation = frame;
            using var picture = Driver.Capture();
            last = picture.Pixels.ToArray();
        }

        // The stage beneath changed in every frame, yet what lies apart from its changes was drawn only a few times.
        Assert.Equal(Frames, above.Draws);
        Assert.True(aside.Draws < Frames / 2, $"drawn {aside.Draws} times in {Frames} frames");

        // A frame with nothing kept, the same to the byte.
        Spawn("{}").AddComponent<RestlessRenderer>().SortingOrder = -100;
        using var fresh = Driver.Capture();
        Assert.Equal(last, fresh.Pixels.ToArray());
    }

    [Fact]
    public void WhatHasLongHeldAtTheStartIsCopiedIntoTheMendsAndEachFrameIsAsIfDrawnAfresh()
    {
        Spawn("Camera: {backgroundColor: black}");
        var canvas = Show("""
            - {name: Sky, rect: {size: 5000}, Image: {color: teal}}
            - {name: Haze, rect: {size: [1200, 500]}, GradientFill: {color: gold 0.5}}
            - {name: Still, rect: {size: [1000, 400]}}
            - {name: Cloud, rect: {size: [90, 50], at: [-300, 100]}, Shape: {color: white 0.8, radius: 20}}
            - {name: Rays, rect: {size: 900}, Sunburst: {color: white 0.3}}
            """);
        var still = canvas.Transform.Find("Still")!.GameObject.AddComponent<DrawCounter>();
        still.Boxed = true;
        var cloud = (RectTransform)canvas.Transform.Find("Cloud")!;
        var rays = canvas.Transform.Find("Rays")!;
        var haze = Find<GradientFill>(canvas, "Haze");
        using var target = new RenderTexture(Screen.Size);
        int settledDraws = 0, heldDraws = 0;
        const int Frames = 130, Settled = 70, Changed = 100;
        for (int frame = 0; frame < Frames; frame++)
        {
            cloud.AnchoredPosition += new Vector2(3, frame % 2);
            rays.LocalRotation = frame;
            if (frame == Settled)
                settledDraws = still.Draws;

            // Then the haze beneath changes, and the picture of the items at the start no longer holds them.
            if (frame == Changed)
                (heldDraws, haze.Bottom) = (still.Draws, Color.Coral);
            Graphics.Draw(target);
            Graphics.FinishPictures();
        }

        // The cloud within it moved in every frame, and the picture beneath the rays was mended about it, yet once the items
        // beneath the cloud had held for long the still box was no longer drawn.
        Assert.True(settledDraws > Settled / 2, $"drawn {settledDraws} times in the first {Settled} frames");
        Assert.InRange(heldDraws - settledDraws, 0, 1);

        // As a frame with nothing kept, to the byte.
        Show("- {name: Restless, rect: {size: 1}}", order: -1).Transform.Find("Restless")!.GameObject.AddComponent<RestlessGraphic>();
        using var fresh = Driver.Capture();
        Assert.Equal(fresh.Pixels.ToArray(), target.Pixels.ToArray());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatAPopupsOpaquePanelHidesIsNotMendedAndShowsAsDrawnWholeOnceThePanelGoes(bool panelGoes)
    {
        Spawn("Camera: {backgroundColor: black}");
        var canvas = Show("""
            - {name: Sky, rect: {size: 5000}, Image: {color: teal}}
            - {name: Beam, rect: {size: [700, 120], at: [0, 200]}, Shape: {color: coral}}
            - {name: Under, rect: {size: 100, at: [0, -50]}}
            - {name: Rays, rect: {size: 1200}, Sunburst: {color: white 0.3}}
            - {name: Shield, rect: {size: 5000}, Image: {color: black 0.5}}
            - {name: Panel, rect: {size: [500, 400]}, Shape: {color: cream, radius: 0}}
            - {name: Badge, rect: {size: 60, at: [-180, 150]}, Shape: {color: teal}}
            """);
        var under = canvas.Transform.Find("Under")!.GameObject.AddComponent<DrawCounter>();
        (under.Boxed, under.Changes) = (true, true);
        var beam = (RectTransform)canvas.Transform.Find("Beam")!;
        var rays = canvas.Transform.Find("Rays")!;
        using var target = new RenderTexture(Screen.Size);

        // Fewer frames than an item must lie under a cover before it is left out altogether.
        const int Frames = 24;
        for (int frame = 0; frame < Frames; frame++)
        {
            // The beam bobs across the panel's upper edge, wider than it and half under it, and then rests.
            if (frame < Frames - 4)
                beam.AnchoredPosition = new Vector2(0, 200 - 3 * (frame % 8));
            rays.LocalRotation = frame;
            if (panelGoes && frame == Frames - 1)
                canvas.Transform.Find("Panel")!.GameObject.SetActive(false);
            Graphics.Draw(target);
            Graphics.FinishPictures();
        }

        // What changed wholly under the panel was not mended in the picture beneath, though it changed in every frame.
        if (!panelGoes)
            Assert.True(under.Draws < Frames / 2, $"drawn {under.Draws} times in {Frames} frames");

        // As a frame drawn whole, with nothing kept, but for a 255th here and there, as the see-through picture rounds once
        // more: also where the beam moved under the panel, once the panel is gone.
        AssertWithinAShadeOfTheFrameDrawnWhole(target);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatChangesUnderAnOpaquePanelIsDrawnAgainOnlyWhereItComesOutFromUnderIt(bool raysTurnOverAll)
    {
        Spawn("Camera: {backgroundColor: black}");
        var canvas = Show("""
            - {name: Sky, rect: {size: 5000}, Image: {color: teal}}
            - {name: Title, rect: {size: [800, 160], at: [0, 10]}, Shape: {color: gold, radius: 20}}
            - {name: Panel, rect: {size: [600, 400], at: [0, -150]}, Shape: {color: cream, radius: 0}}
            - {name: Inside, rect: {size: 100, at: [0, -150]}}
            - {name: Rays, rect: {size: 1400}, Sunburst: {color: white 0.3}}
            """);
        var inside = canvas.Transform.Find("Inside")!.GameObject.AddComponent<DrawCounter>();
        inside.Boxed = true;
        var title = (RectTransform)canvas.Transform.Find("Title")!;
        var rays = canvas.Transform.Find("Rays")!;
        rays.GameObject.SetActive(raysTurnOverAll);
        using var target = new RenderTexture(Screen.Size);

        // The title bobs across the panel's upper edge, coming out above it and at both sides, three pieces apart.
        const int Frames = 24;
        var areas = new List<int>();
        for (int frame = 0; frame < Frames; frame++)
        {
            title.AnchoredPosition = new Vector2(0, 10 - 2 * (frame % 6));
            rays.LocalRotation = frame;
            var (_, area, _) = StepAndDrawOverTheLast(target);
            areas.Add(area);
        }

        // The box within the panel that the title's bounds cross is not drawn again, neither where the frame is drawn over
        // the last nor where a kept picture is mended under the rays.
        Assert.True(inside.Draws < Frames / 2, $"drawn {inside.Draws} times in {Frames} frames");
        if (!raysTurnOverAll)
            Assert.All(areas.Skip(4), area => Assert.InRange(area, 1, 800 * 160 / 2));
        AssertWithinAShadeOfTheFrameDrawnWhole(target);
    }

    // Under turning rays, the frame is drawn whole over the last, and the target still shows a cabinet's opaque panel from
    // the frame before: the see-through picture is copied there again only where a lamp on it blinked. Once the panel moves,
    // or something else draws into the target, it is copied there whole again, and the frames end as if drawn whole.
    [Fact]
    public void BeneathAnOpaquePanelOverTurningRaysTheTargetKeepsThePanelAndShowsWhereItsLampBlinks()
    {
        Spawn("Camera: {backgroundColor: black}");
        var canvas = Show("""
            - {name: Sky, rect: {size: 5000}, Image: {color: teal}}
            - {name: Title, rect: {size: [800, 160], at: [0, 10]}, Shape: {color: gold, radius: 20}}
            - {name: Rays, rect: {size: 1400}, Sunburst: {color: white 0.3}}
            - {name: Shield, rect: {size: 5000}, Image: {color: black 0.5}}
            - {name: Panel, rect: {size: [600, 400], at: [0, -150]}, Shape: {color: cream, radius: 0}}
            - {name: Lamp, rect: {size: 60, at: [-200, -150]}, Image: {color: teal}}
            """);
        var (title, rays) = ((RectTransform)canvas.Transform.Find("Title")!, canvas.Transform.Find("Rays")!);
        var (panel, lamp) = ((RectTransform)canvas.Transform.Find("Panel")!, Find<Image>(canvas, "Lamp"));
        using var target = new RenderTexture(Screen.Size);

        const int Frames = 24;
        int left = Graphics.HiddenLeftAsWas;
        for (int frame = 0; frame < Frames; frame++)
        {
            title.AnchoredPosition = new Vector2(0, 10 - 2 * (frame % 6));
            rays.LocalRotation = frame;
            if (frame % 3 == 0 || frame == Frames - 1)
                lamp.Color = frame / 3 % 2 == 0 ? Color.Coral : Color.Violet;
            if (frame == 12)
                panel.AnchoredPosition = new Vector2(30, -160);
            if (frame == 18)
                target.Paint(painter => painter.Fill(Color.Gold));
            Graphics.Draw(target);
            Graphics.FinishPictures();
        }

        int leftAsWas = Graphics.HiddenLeftAsWas - left;
        AssertWithinAShadeOfTheFrameDrawnWhole(target);
        Assert.InRange(leftAsWas, Frames / 2, Frames);
    }

    [Fact]
    public void AShapeAtRestGetsItsPictureWithoutAllocatingAndLooksAsItsPathDoes()
    {
        Spawn("Camera: {backgroundColor: black}");
        var warm = Show("- {rect: {size: 300}, Shape: {color: gold, radius: 20}}");
        using var target = new RenderTexture(Screen.Size);
        void DrawFrames(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                Graphics.Draw(target);
                Graphics.FinishPictures();
            }
        }
        DrawFrames(6);
        warm.GameObject.SetActive(false);

        // On whole pixels, so that the copy lies where the path is drawn.
        Show("""
            - {rect: {size: [210, 120], at: [-210, 0]}, Shape: {color: teal, radius: 24, outline: 6}}
            - {rect: {size: 150, at: [210, 0]}, GradientFill: {color: gold}}
            - {name: Restless, rect: {size: 1}}
            """).Transform.Find("Restless")!.GameObject.AddComponent<RestlessGraphic>();
        Graphics.Draw(target);
        byte[] byPath = target.Pixels.ToArray();
        long before = GC.GetAllocatedBytesForCurrentThread();
        DrawFrames(6);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(byPath, target.Pixels.ToArray());
    }

    [Fact]
    public void AnItemThatNestsDeepAndThatThePictureTakesInOnlyOnceItHoldsIsDrawnIntoItWithoutAllocating()
    {
        // A panel over most of the screen, which saves the painter's state more times over than any screen nests, changes
        // at first, so that the picture holds only the backdrop beneath it, and then holds; a small lamp after it blinks in
        // every frame, so that each frame is drawn.
        Spawn("Camera: {backgroundColor: black}");
        using var target = new RenderTexture(Screen.Size);

        // The target is drawn within boxes first on another screen, which nests no deeper than any other.
        var warm = Show("- {name: Lamp, rect: {size: 40}, Image: {color: white}}");
        for (int frame = 0; frame < 6; frame++)
        {
            Find<Image>(warm, "Lamp").Color = frame % 2 == 0 ? Color.White : Color.Gold;
            Graphics.Draw(target);
            Graphics.FinishPictures();
        }
        warm.GameObject.SetActive(false);

        var canvas = Show("""
            - {rect: {size: [1920, 1080]}, GradientFill: {color: teal}}
            - {name: Panel, rect: {size: [1800, 1000]}}
            - {name: Lamp, rect: {size: 40, at: [900, 480]}, Image: {color: white}}
            """);
        var panel = canvas.Transform.Find("Panel")!.GameObject.AddComponent<NestedPanel>();
        var lamp = Find<Image>(canvas, "Lamp");
        void DrawFrame(int frame)
        {
            if (frame < 8)
                panel.Color = new Color(1, frame / 8f, 0.3f);
            lamp.Color = frame % 2 == 0 ? Color.White : Color.Gold;
            Graphics.Draw(target);
            Graphics.FinishPictures();
        }
        for (int frame = 0; frame < 4; frame++)
            DrawFrame(frame);
        int drawn = panel.Draws;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 4; frame < 40; frame++)
            DrawFrame(frame);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Kept once it held, it is drawn in a few frames only.
        Assert.Equal(0, allocated);
        Assert.InRange(panel.Draws - drawn, 4, 10);
        Show("- {name: Restless, rect: {size: 1}}", order: -1).Transform.Find("Restless")!.GameObject.AddComponent<RestlessGraphic>();
        using var whole = Driver.Capture();
        Assert.Equal(whole.Pixels.ToArray(), target.Pixels.ToArray());
    }

    [Fact]
    public void AFrameThatItsTargetHoldsAlreadyIsNotDrawnAgain()
    {
        Spawn("Camera: {backgroundColor: black}");
        var canvas = Show("- {name: Box, rect: {size: 200}, Shape: {color: teal}}");
        var box = Find<Shape>(canvas, "Box");
        using var target = new RenderTexture(Screen.Size);

        // A shape is drawn by its path until it has looked the same for three frames, and then from its copy, which is made
        // on another thread, and so is drawn in the frame after.
        for (int frame = 0; frame < 3; frame++)
            Assert.True(Graphics.Draw(target));
        Graphics.FinishPictures();
        Assert.True(Graphics.Draw(target));
        Assert.False(Graphics.Draw(target));

        // It must be drawn again once anything else has drawn into it, and another target must be drawn too.
        target.Paint(painter => painter.Fill(Color.Gold));
        Assert.True(Graphics.Draw(target));
        Assert.Equal(Color.Black, target.GetPixel(0, 0));
        using (var other = new RenderTexture(Screen.Size))
            Assert.True(Graphics.Draw(other));

        box.Color = Color.Coral;
        Assert.True(Graphics.Draw(target));
        Assert.Equal(Color.Coral, target.GetPixel(Screen.Width / 2, Screen.Height / 2));
        for (int frame = 0; frame < 2; frame++)
            Assert.True(Graphics.Draw(target));
        Graphics.FinishPictures();
        Assert.True(Graphics.Draw(target));
        Assert.False(Graphics.Draw(target));
    }

    [Fact]
    public void ASpriteCopiedOntoWholePixelsThatDriftsLessThanAPixelChangesNothingUntilItCrossesOne()
    {
        Spawn("Camera: {backgroundColor: black}");
        var canvas = Show("""
            - {rect: {size: [1000, 500]}, GradientFill: {color: teal}}
            - {name: Cloud, rect: {size: [336, 144], at: [-300, 200]}, Image: {sprite: backdrops/cloud_1, color: cream 0.3}}
            - {rect: {size: [400, 100], at: [0, 300]}, Label: {text: Hello}}
            """);
        var cloud = (RectTransform)canvas.Transform.Find("Cloud")!;
        using var target = new RenderTexture(Screen.Size);
        for (int frame = 0; frame < 8; frame++)
        {
            Graphics.Draw(target);
            Graphics.FinishPictures();
        }

        // Once it has its copy of its own size, it lands on the same pixels until it has drifted across one: at most one
        // frame along each axis may cross it. Drawn whole, the frame is the same to the byte as the one left as it was.
        int drawn = 0;
        var pattern = new List<int>();
        for (int frame = 0; frame < 12; frame++)
        {
            cloud.AnchoredPosition += new Vector2(0.002f, 0.001f);
            bool again = Graphics.Draw(target);
            pattern.Add(again ? 1 : 0);
            drawn += again ? 1 : 0;
        }
        Assert.True(drawn <= 2, $"{drawn} of 12 drawn: {string.Join("", pattern)}");
        Show("- {name: Restless, rect: {size: 1}}", order: -1).Transform.Find("Restless")!.GameObject.AddComponent<RestlessGraphic>();
        using (var whole = Driver.Capture())
            Assert.Equal(whole.Pixels.ToArray(), target.Pixels.ToArray());

        // A drift across a pixel shows.
        cloud.AnchoredPosition += new Vector2(7.3f, 0);
        Assert.True(Graphics.Draw(target));
    }

    [Fact]
    public void AFrameDrawnOverTheLastOnlyWhereItChangedEndsAsIfDrawnWhole()
    {
        Spawn("Camera: {backgroundColor: black}");
        var canvas = Show("""
            - {rect: {size: [1000, 500]}, GradientFill: {color: teal}}
            - {name: Cloud, rect: {size: [120, 60], at: [-650, 200]}, Shape: {color: white 0.8, radius: 30}}
            - {rect: {size: [500, 200]}, Shape: {color: coral, outline: 6}}
            - {rect: {size: [400, 100], at: [0, 300]}, Label: {text: Hello}}
            """);
        var cloud = (RectTransform)canvas.Transform.Find("Cloud")!;
        using var target = new RenderTexture(Screen.Size);
        MoveAndDrawOverTheLast(cloud, target);
        using var whole = Driver.Capture();
        Assert.Equal(whole.Pixels.ToArray(), target.Pixels.ToArray());
    }

    [Fact]
    public void APictureOverMemoryOfTheCallersOwnIsDrawnThereOverItsLastFrameAsAPictureOfItsOwnIs()
    {
        Spawn("Camera: {backgroundColor: black}");
        var canvas = Show("""
            - {rect: {size: [1000, 500]}, GradientFill: {color: teal}}
            - {name: Cloud, rect: {size: [120, 60], at: [-650, 200]}, Shape: {color: white 0.8, radius: 30}}
            - {rect: {size: [400, 100], at: [0, 300]}, Label: {text: Hello}}
            """);
        var cloud = (RectTransform)canvas.Transform.Find("Cloud")!;
        int bytes = Screen.Width * Screen.Height * 4;
        nint memory = Marshal.AllocHGlobal(bytes);
        try
        {
            // Whatever the memory held before is cleared away, as in a window's picture that has just been made.
            byte[] held = new byte[bytes];
            Array.Fill(held, (byte)0xA5);
            Marshal.Copy(held, 0, memory, bytes);
            var target = RenderTexture.Over(Screen.Size, memory);
            MoveAndDrawOverTheLast(cloud, target);
            target.Dispose();

            using var whole = Driver.Capture();
            Marshal.Copy(memory, held, 0, bytes);
            Assert.Equal(whole.Pixels.ToArray(), held);
        }
        finally
        {
            Marshal.FreeHGlobal(memory);
        }
    }

    [Fact]
    public void ChangesFarApartAreDrawnEachInItsOwnBoxAndEndAsIfDrawnWhole()
    {
        Spawn("Camera: {backgroundColor: black}");
        var canvas = Show("""
            - {rect: {size: [1200, 680]}, GradientFill: {color: teal}}
            - {name: Low, rect: {size: [120, 60], at: [-540, -290]}, Shape: {color: white 0.8, radius: 30}}
            - {rect: {size: [500, 200]}, Shape: {color: coral, outline: 6}}
            - {name: Words, rect: {size: [300, 80], at: [0, 270]}, Label: {text: Hello}}
            - {name: Specks, rect: {size: 0, at: [520, -260]}, ParticleSystem: {sprite: particles/dot, rate: 20, loop: true, area: [20, 4], speed: [0.1, 0.2], lifetime: 1}}
            """);
        var low = (RectTransform)canvas.Transform.Find("Low")!;
        var words = Find<Label>(canvas, "Words");
        using var target = new RenderTexture(Screen.Size);
        var boxes = new List<(int Count, int Area, int Around)>();
        for (int frame = 0; frame < 12; frame++)
        {
            // A shape that slides at the bottom left, letters that rise and fall at the top, specks at the bottom right.
            low.AnchoredPosition += new Vector2(3.3f, 0);
            words.Layout.SetEffect(frame % 5, new CharacterEffect(new Vector2(0, 4 * (frame % 3)), 0.1f));
            var (count, area, around) = StepAndDrawOverTheLast(target);
            boxes.Add((count, area, around ?? 0));
        }

        // Once the shapes have their copies, they are drawn apart, in far less than the box around all of them; the specks and
        // the letters tell where they draw, or every frame would be drawn whole.
        Assert.All(boxes.Skip(4), drawn => Assert.True(drawn.Count >= 2 && drawn.Area < drawn.Around / 2, $"{drawn}"));
        using var whole = Driver.Capture();
        Assert.Equal(whole.Pixels.ToArray(), target.Pixels.ToArray());
    }

    [Fact]
    public void UnderTurningRaysStillItemsApartFromOneThatChangesOverMostOfTheScreenAreKeptAndTheFramesStayAsIfDrawnWhole()
    {
        Spawn("Camera: {backgroundColor: black}");
        var canvas = Show("""
            - {rect: {size: [1920, 1080]}, GradientFill: {color: teal}}
            - {name: Wide, rect: {size: [1300, 1000]}, Shape: {color: gold 0.8, radius: 20}}
            - {name: Left, rect: {size: 100, at: [-850, 0]}}
            - {name: Over, rect: {size: [300, 200], at: [0, 300]}, Shape: {color: coral, outline: 6}}
            - {name: Side, rect: {size: [100, 200], at: [850, 300]}, Shape: {color: violet, radius: 10}}
            - {name: Right, rect: {size: 100, at: [850, -200]}}
            - {name: Rays, rect: {size: 2400}, Sunburst: {color: white 0.3}}
            """);
        var left = canvas.Transform.Find("Left")!.GameObject.AddComponent<DrawCounter>(c => c.Boxed = true);
        var right = canvas.Transform.Find("Right")!.GameObject.AddComponent<DrawCounter>(c => c.Boxed = true);
        var wide = (RectTransform)canvas.Transform.Find("Wide")!;
        var side = (RectTransform)canvas.Transform.Find("Side")!;
        var rays = (RectTransform)canvas.Transform.Find("Rays")!;
        using var target = new RenderTexture(Screen.Size);
        var draws = new List<int>();
        for (int frame = 0; frame < 32; frame++)
        {
            // The wide shape sways over most of the screen, past what is mended, and the rays turn, so every frame is drawn
            // whole; the still shape at the side moves over the wide one once, and stays there.
            wide.AnchoredPosition = new Vector2(4 * (frame % 3), 0);
            rays.LocalRotation = frame;
            if (frame == 26)
                side.AnchoredPosition = new Vector2(500, 300);
            int before = left.Draws + right.Draws;
            StepAndDrawOverTheLast(target);
            draws.Add(left.Draws + right.Draws - before);
        }

        // The still items apart from the wide shape, after it, are kept, but for the frame in which the picture is made again
        // once the still shapes have their copies and no longer change; the shape over it is drawn after the picture's copy
        // with the wide one. Where a kept one comes to lie over the wide shape, it is not kept so: drawn with nothing kept, as
        // under a graphic that changes everywhere in every frame below it all, the frame is the same to the byte.
        Assert.True(draws.Skip(6).Take(20).Count(drawn => drawn == 0) >= 18, string.Join(", ", draws));
        Show("- {name: Restless, rect: {size: 1}}", order: -1).Transform.Find("Restless")!.GameObject.AddComponent<RestlessGraphic>();
        using var whole = Driver.Capture();
        Assert.Equal(whole.Pixels.ToArray(), target.Pixels.ToArray());
    }

    [Fact]
    public void SpecksDriftingAllOverAndALampThatBlinksByTurningOffChangeOnlyTheirOwnBoxes()
    {
        Spawn("Camera: {backgroundColor: black}");
        var canvas = Show("""
            - {rect: {size: [1200, 680]}, GradientFill: {color: teal}}
            - {name: Lamp, rect: {size: 60, at: [-500, 250]}, Shape: {color: gold, radius: 30}}
            - {rect: {size: [500, 200]}, Shape: {color: coral, outline: 6}}
            - {name: Specks, rect: {size: 0}, ParticleSystem: {sprite: particles/dot, rate: 8, loop: true, area: [24, 12], speed: [0.2, 0.4], lifetime: 2, size: 0.15}}
            - {rect: {size: [400, 100], at: [0, 300]}, Label: {text: Hello}}
            """);
        var lamp = canvas.Transform.Find("Lamp")!.GameObject;
        using var target = new RenderTexture(Screen.Size);
        var drawn = new List<(bool Lamp, int Area, int Around)>();
        for (int frame = 0; frame < 40; frame++)
        {
            if (frame % 4 == 0)
                lamp.SetActive(!lamp.ActiveSelf);
            var (_, area, around) = StepAndDrawOverTheLast(target);
            drawn.Add((frame % 4 == 0, area, around ?? int.MaxValue));
        }

        // The specks lie all over, so the box around them all is most of the screen, but each is drawn in its own small box;
        // the lamp going out or coming on leaves the places of the items after it as they were, and is drawn in its own.
        int screen = Screen.Width * Screen.Height;
        Assert.All(drawn.Skip(12), frame => Assert.True(frame.Around < screen && frame.Area < screen / 12, $"{frame}"));
        Assert.Contains(drawn.Skip(12), frame => frame.Around > screen / 3);
        Assert.Contains(drawn.Skip(12), frame => frame.Lamp);
        using var whole = Driver.Capture();
        Assert.Equal(whole.Pixels.ToArray(), target.Pixels.ToArray());
    }

    /// <summary>
    /// Steps, draws over the last frame once the pictures on their way are done, and says how many changed boxes were drawn,
    /// their area, and the area of the box around them, null when the frame was drawn whole.
    /// </summary>
    /// <summary>
    /// Draws the screen again with nothing kept, as a graphic that changes everywhere in every frame below it all makes it, and
    /// asks that the target differ from that by at most a 255th in any channel.
    /// </summary>
    void AssertWithinAShadeOfTheFrameDrawnWhole(RenderTexture target)
    {
        Show("- {name: Restless, rect: {size: 1}}", order: -1).Transform.Find("Restless")!.GameObject.AddComponent<RestlessGraphic>();
        using var whole = Driver.Capture();
        ReadOnlySpan<byte> drawn = whole.Pixels, kept = target.Pixels;
        int most = 0;
        for (int i = 0; i < drawn.Length; i++)
            most = Math.Max(most, Math.Abs(drawn[i] - kept[i]));
        Assert.True(most <= 1, $"differs by {most}/255 from the frame drawn whole");
    }

    (int Count, int Area, int? Around) StepAndDrawOverTheLast(RenderTexture target)
    {
        Driver.Step();
        Graphics.Draw(target);
        Graphics.FinishPictures();
        int area = 0;
        foreach (var box in Graphics.ChangedAreas)
            area += box.Area;
        return (Graphics.ChangedAreas.Length, area, Graphics.ChangedArea?.Area);
    }

    /// <summary>A component is taken away at the end of the frame.</summary>
    void Remove(Component component)
    {
        component.Remove();
        Driver.Step();
    }

    byte[] Settle()
    {
        // A picture is kept once nothing has changed for two frames; a sprite's own copy, begun after three, is a change.
        for (int frame = 0; frame < 7; frame++)
            Driver.Capture().Dispose();
        using var picture = Driver.Capture();
        return picture.Pixels.ToArray();
    }

    /// <summary>
    /// Moves the cloud in each of nine frames, each drawn over the last, and checks that once the shapes have their copies,
    /// ordered in the third frame and drawn from the fourth, each frame is drawn only about the cloud, where it was and where
    /// it is.
    /// </summary>
    static void MoveAndDrawOverTheLast(RectTransform cloud, RenderTexture target)
    {
        var areas = new List<PixelBox?>();
        for (int frame = 0; frame < 9; frame++)
        {
            // It moves farther than its outline's reach, so that where it was is not also where it is.
            cloud.AnchoredPosition += new Vector2(150.3f, frame % 3 - 1);
            Graphics.Draw(target);
            Graphics.FinishPictures();
            areas.Add(Graphics.ChangedArea);
        }
        Assert.All(areas.Skip(4), area => Assert.InRange(area?.Area ?? int.MaxValue, 1, Screen.Width * Screen.Height / 10));
    }

    /// <summary>Fills its box within states of the painter saved one within another, more deeply than any screen nests.</summary>
    sealed class NestedPanel : Graphic
    {
        public int Draws { get; private set; }

        protected override bool StaysInBox => true;

        protected override bool AddLook(ref LookHash look)
        {
            look.Add(Color);
            return true;
        }

        protected override void Draw(Painter painter)
        {
            Draws++;
            for (int level = 0; level < 20; level++)
                painter.Save();
            painter.FillRect(RectTransform.Rect, Color);
            for (int level = 0; level < 20; level++)
                painter.Restore();
        }
    }

    /// <summary>Counts how often it is drawn, and looks the same every time unless told to change.</summary>
    sealed class DrawCounter : Graphic
    {
        public int Draws { get; private set; }

        /// <summary>Whether it says that it draws only within its box.</summary>
        public bool Boxed { get; set; }

        /// <summary>Whether it looks different in every frame, though it still draws nothing.</summary>
        public bool Changes { get; set; }

        int _looks;

        protected override bool StaysInBox => Boxed;

        protected override bool AddLook(ref LookHash look)
        {
            if (Changes)
                look.Add(_looks++);
            return true;
        }

        protected override void Draw(Painter painter) => Draws++;
    }
}
