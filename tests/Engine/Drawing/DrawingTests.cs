using System.Text;

namespace FalseFloor.Tests.Drawing;

public sealed class DrawingTests : GameTest
{
    const string Svg = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'";
    const string Square = Svg + "><rect width='100' height='100' fill='#fff'/></svg>";

    [Fact]
    public void ACameraShowsANestedPictureUprightAboutItsPivot()
    {
        LaunchWithContent(("art/t/square.svg", Square),
            ("art/t/in/flag.svg", Svg + " data-pivot='0 0'><image href='../square.svg' width='50' height='50'/></svg>"));
        var camera = Spawn("{Camera: {backgroundColor: black}, at: [3, 1]}").RequireComponent<Camera>();
        Spawn("{SpriteRenderer: {sprite: t/in/flag, color: coral}, at: [2, 2]}");

        Assert.Equal(Color.Coral, ColorAt(2.25f, 2.75f));
        Assert.Equal(Color.Black, ColorAt(2.25f, 2.25f));
        Assert.Equal(Color.Black, ColorAt(2.75f, 2.75f));
        Assert.True(Vector2.Distance(new(2, 2), camera.ScreenToWorldPoint(camera.WorldToScreenPoint(new(2, 2)))) < 1e-4f);
    }

    [Fact]
    public void OrderFollowsGroupsThenSortingOrderThenAgeAndTheMaskHidesLayers()
    {
        LaunchWithContent(("art/t/square.svg", Square));
        Spawn("Camera: {cullingMask: Default}");
        var older = Spawn("SpriteRenderer: {sprite: t/square, color: coral, sortingOrder: 1}");
        var newer = Spawn("SpriteRenderer: {sprite: t/square, color: teal, sortingOrder: 1}");
        Spawn("{SortingGroup: {}, children: [{name: Part, SpriteRenderer: {sprite: t/square, color: gold, sortingOrder: 9}}]}");
        older.SetActive(false);
        older.SetActive(true);
        Assert.Equal(Color.Teal, ColorAt(0, 0));

        newer.Layer = Layer.Player;
        Assert.Equal(Color.Coral, ColorAt(0, 0));

        // A group given to a renderer, or taken from it, orders it from the next frame on.
        newer.Layer = Layer.Default;
        Assert.Equal(Color.Teal, ColorAt(0, 0));
        newer.AddComponent<SortingGroup>();
        Assert.Equal(Color.Coral, ColorAt(0, 0));
        newer.RequireComponent<SortingGroup>().Remove();
        Driver.Step();
        Assert.Equal(Color.Teal, ColorAt(0, 0));
    }

    [Theory]
    [InlineData(Svg + "><image href='../../../outside.svg'/></svg>", "There is no picture")]
    [InlineData(Svg + "><image href='bad.svg'/></svg>", "contains itself")]
    [InlineData(Svg + " data-slice='1 2'/>", "data-slice needs 4 numbers")]
    [InlineData(Svg + ">\n<g></svg>", "bad.svg:2")]
    public void TheContentCheckNamesABrokenPicture(string text, string problem)
    {
        LaunchWithContent(("art/bad.svg", text));
        Assert.Contains(ContentCheck.Run(), found => found.Contains(problem));
    }

    [Fact]
    public void SpritesComeFromPngOrSvgBytesThatReachNoFile()
    {
        using var texture = new RenderTexture(new(8, 4));
        texture.Paint(painter => painter.Fill(Color.Teal));
        var png = Sprite.FromBytes(texture.EncodePng())!;
        texture.Paint(painter => painter.DrawSprite(png, new Rect(default, new(4, 4)), Color.White));

        Assert.Equal((Color.Teal, Color.Clear), (texture.GetPixel(1, 1), texture.GetPixel(6, 1)));
        Assert.NotNull(Sprite.FromBytes(Encoding.UTF8.GetBytes(Square)));
        Assert.Null(Sprite.FromBytes(Encoding.UTF8.GetBytes(Svg + "><image href='file:///secret.png'/></svg>")));
        Assert.Null(Sprite.FromBytes([1, 2, 3]));
    }

    [Theory]
    [InlineData(0.25f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.75f, 3)]
    public void ARadialFillGoesClockwiseFromTheTop(float amount, int quarters)
    {
        using var texture = new RenderTexture(new(40, 40));
        texture.Paint(painter =>
        {
            painter.ClipFill(new Rect(default, new(40)), FillMethod.Radial, amount);
            painter.Fill(Color.White);
        });

        Vector2Int[] corners = [new(38, 38), new(38, 1), new(1, 1), new(1, 38)];
        Assert.Equal(corners.Take(quarters), corners.Where(corner => texture.GetPixel(corner.X, corner.Y).A == 1));
    }

    [Fact]
    public void DarknessLeavesAHoleAtEachLightAlsoWhereTheyOverlap()
    {
        Spawn("Camera: {backgroundColor: white}");
        Spawn("Darkness: {color: black}");
        foreach (float x in new[] { -8, 0, 2 })
            Spawn($"{{LightHole: {{radius: 2}}, at: [{x}, 0]}}");

        Assert.All(new[] { -8, 0, 1, 2 }, x => Assert.Equal(Color.White, ColorAt(x, 0)));
        Assert.All(new[] { -9.9f, -4, 1.9f }, x => Assert.Equal(Color.Black, ColorAt(x, -2.1f)));
        Assert.Equal(Color.Black, ColorAt(-1.9f, 1.9f));
    }

    [Fact]
    public void ASpriteThatGrowsUnderASteadyTintKeepsItsColourInEveryFrame()
    {
        LaunchWithContent(("art/t/square.svg", Square));
        Spawn("Camera: {backgroundColor: black}");
        var sprite = Spawn("SpriteRenderer: {sprite: t/square, color: coral}").Transform;

        // Each frame asks for another size, and from the second the shared image comes tinted already.
        for (float scale = 1; scale < 4; scale *= 1.15f)
        {
            sprite.LocalScale = new(scale);
            Assert.Equal((Color.Coral, Color.Black), (ColorAt(0, 0), ColorAt(scale / 2 + 0.1f, 0)));
        }
    }

    [Fact]
    public void ABackdropLayerLeavesTheSkyWhereItIsEmptyAndCoversItWhereItIsSolid()
    {
        LaunchWithContent(("art/t/hills.svg", Svg + " data-pivot='0.5 0'><rect y='30' width='50' height='30' fill='#fff'/>"
            + "<rect y='60' width='100' height='40' fill='#fff'/></svg>"));
        Spawn("Camera: {backgroundColor: teal}");
        Spawn("Backdrop: {sky: [black], layers: [{sprite: t/hills, height: 1, at: [0.5, 0]}]}");
        var (middle, height) = (Screen.Width / 2, Screen.Height);

        using var picture = Driver.Capture();
        Color At(int x, float y) => picture.GetPixel(x, (int)(y * height));
        Assert.Equal(Color.Black, At(middle, 0.9f));
        Assert.Equal((Color.White, Color.Black), (At(middle - height / 4, 0.55f), At(middle + height / 4, 0.55f)));
        Assert.Equal(Color.White, At(middle + height / 4, 0.2f));
    }

    // A glow scaled from a larger image differs from its own copy by a trace. A hard edge is filtered, which softens it a
    // little; taking the nearest pixels instead would shift it by whole pixels.
    [Theory]
    [InlineData("<radialGradient id='g'><stop offset='0' stop-color='#fff'/><stop offset='1' stop-color='#fff' stop-opacity='0'/>"
        + "</radialGradient><circle cx='50' cy='50' r='50' fill='url(#g)'/>", 3)]
    [InlineData("<circle cx='50' cy='50' r='40' fill='#fff'/>", 120)]
    public void ASpriteDrawnBetweenSizesLooksAsItDoesOnceItHasACopyOfItsOwn(string shape, int mostDifferent)
    {
        LaunchWithContent(("art/t/shape.svg", Svg + ">" + shape + "</svg>"));
        Spawn("Camera: {backgroundColor: black}");
        Spawn("{}").AddComponent<RestlessRenderer>();
        var sprite = Spawn("SpriteRenderer: {sprite: t/shape, color: gold}").Transform;

        // 280 pixels across lies between two of the shared sizes, 252 and 317.
        sprite.LocalScale = new(280 * 2 * Camera.Main!.OrthographicSize / Screen.Height);

        // At first the nearest shared size is scaled to fit; a few frames later the sprite has an image of exactly its size.
        using var scaled = Driver.Capture();
        for (int frame = 0; frame < 2; frame++)
            Driver.Capture().Dispose();
        Graphics.FinishPictures();
        using var exact = Driver.Capture();

        var first = scaled.Pixels;
        var second = exact.Pixels;
        int largest = 0;
        for (int i = 0; i < first.Length; i++)
            largest = Math.Max(largest, Math.Abs(first[i] - second[i]));
        Assert.InRange(largest, 0, mostDifferent);
    }

    const string Glow = "<radialGradient id='g'><stop offset='0' stop-color='#fff'/><stop offset='0.4' stop-color='#fff' stop-opacity='0.5'/>"
        + "<stop offset='1' stop-color='#fff' stop-opacity='0'/></radialGradient><circle cx='50' cy='50' r='50' fill='url(#g)'/>";

    // A round glow looks the same however it is turned, so turned it may be drawn upright about its middle, which is many times
    // faster; a bar must still be turned, and so must a glow with a speck on it, or one a little off its middle.
    [Theory]
    [InlineData(Glow, 0, 3)]
    [InlineData("<rect x='10' y='40' width='80' height='20' fill='#fff'/>", 100, 255)]
    [InlineData(Glow + "<circle cx='71' cy='33' r='1' fill='#000'/>", 40, 255)]
    [InlineData("<g transform='translate(4 0)'>" + Glow + "</g>", 8, 255)]
    public void ATurnedSpriteLooksAsItDoesUprightAtItsMiddleOnlyIfItIsRound(string shape, int leastDifferent, int mostDifferent)
    {
        LaunchWithContent(("art/t/shape.svg", Svg + ">" + shape + "</svg>"));
        Spawn("Camera: {backgroundColor: black}");
        var size = 220 * 2 * Camera.Main!.OrthographicSize / Screen.Height;
        var swing = Spawn($"{{at: [1, 0.5], rotation: 23, children: [{{at: [0, -1.5], scale: {size}, SpriteRenderer: {{sprite: t/shape, color: gold}}}}]}}");
        var middle = swing.Transform.Children[0].Position;
        using var turned = CaptureSteady();

        swing.SetActive(false);
        Spawn($"{{at: [{middle.X}, {middle.Y}], scale: {size}, SpriteRenderer: {{sprite: t/shape, color: gold}}}}");
        using var upright = CaptureSteady();

        var first = turned.Pixels;
        var second = upright.Pixels;
        int largest = 0;
        for (int i = 0; i < first.Length; i++)
            largest = Math.Max(largest, Math.Abs(first[i] - second[i]));
        Assert.InRange(largest, leastDifferent, mostDifferent);
    }

    // A turned sprite is filtered by the painter's own code, unless a tint must be applied as it is drawn, which the drawing
    // library does. A tint of 254/255 on the right leaves the library to draw the same picture as the painter does on the left,
    // faded or not.
    // The same shape, turned otherwise and drawn first at the far left, must leave nothing where the next one is clear.
    // Drawn within a clear border, it is not clipped to its turned edges, and must look the same.
    [Theory]
    [InlineData(17, 150, "", false)]
    [InlineData(-100, 90, "", false)]
    [InlineData(200, 260, "99", false)]
    [InlineData(17, 150, "", true)]
    [InlineData(200, 260, "99", true)]
    public void ATurnedSpriteLooksAsTheDrawingLibraryDrawsIt(float rotation, int pixels, string alpha, bool clearBorder)
    {
        string shape = "<rect width='100' height='60' fill='#f80'/><circle cx='40' cy='55' r='30' fill='#08f'/>"
            + "<rect x='60' y='10' width='25' height='80' fill='#fff' opacity='0.5'/>";
        LaunchWithContent(("art/t/shape.svg", Svg + ">" + (clearBorder ? $"<g transform='translate(8 8) scale(0.84)'>{shape}</g>" : shape) + "</svg>"));
        Spawn("Camera: {backgroundColor: black}");
        float unitsPerPixel = 2 * Camera.Main!.OrthographicSize / Screen.Height, size = pixels * unitsPerPixel;
        const int Apart = 400;
        Spawn($"{{at: [{-(Screen.Width / 2 - 80) * unitsPerPixel}, 0], rotation: 30, scale: {220 * unitsPerPixel}, "
            + "SpriteRenderer: {sprite: t/shape}}");
        foreach (var (side, tint) in new[] { (-1, $"'#FFFFFF{alpha}'"), (1, $"'#FEFEFE{alpha}'") })
            Spawn($"{{at: [{side * Apart / 2 * unitsPerPixel}, 0.1], rotation: {rotation}, scale: {size}, SpriteRenderer: {{sprite: t/shape, color: {tint}}}}}");
        using var picture = Driver.Capture();

        int largest = 0, middle = Screen.Width / 2, lit = 0;
        for (int y = 0; y < Screen.Height; y++)
        {
            for (int x = middle - Apart / 2 - 190; x < middle - Apart / 2 + 190; x++)
            {
                Color mine = picture.GetPixel(x, y), library = picture.GetPixel(x + Apart, y);
                float worst = MathF.Max(MathF.Max(MathF.Abs(mine.R - library.R), MathF.Abs(mine.G - library.G)), MathF.Abs(mine.B - library.B));
                largest = Math.Max(largest, (int)MathF.Round(worst * 255));
                lit += mine.R + mine.G + mine.B > 0 ? 1 : 0;
            }
        }
        Assert.InRange(largest, 0, 3);
        Assert.InRange(lit, pixels * pixels / 3, pixels * pixels);
        Assert.True(Painter.TurnedByOwnFilter >= 2);
    }

    // An upright sprite drawn at a new size, as a figure's breathing body is, is filtered by the painter's own code only within
    // the box around its art, and must look to the bit as the library draws it: smaller and larger than its own size, on
    // fractions of a pixel, faded, and cut by the edge of the screen. The library maps the first point of each run of its
    // points along a row afresh, which lands a point on the other side of a sixteenth of a pixel once in some thousand
    // columns, so the sprites are wide and striped, for that to show.
    [Fact]
    public void AnUprightScaledSpriteLooksToTheBitAsTheDrawingLibraryDrawsIt()
    {
        string stripes = string.Concat(Enumerable.Range(0, 45).Select(i => $"<rect x='{2.2f * i}' width='1.3' height='{40 + i}' fill='#{(i * 37) % 256:X2}{(i * 91) % 256:X2}{255 - i * 5:X2}'/>"));
        LaunchWithContent(("art/t/shape.svg", Svg + $"><g transform='translate(3 4) scale(0.9)'>{stripes}<circle cx='40' cy='55' r='30' fill='#08f' opacity='0.6'/></g></svg>"));
        Spawn("Camera: {backgroundColor: '#203040'}");
        float unitsPerPixel = 2 * Camera.Main!.OrthographicSize / Screen.Height;
        var random = new Random(7);
        const int Sprites = 60;
        for (int i = 0; i < Sprites; i++)
        {
            float x = (random.NextSingle() - 0.5f) * Screen.Width, y = (random.NextSingle() - 0.5f) * Screen.Height;
            float across = i % 4 == 0 ? 40 + random.NextSingle() * 60 : 300 + random.NextSingle() * 700, up = 40 + random.NextSingle() * 200;
            string alpha = i % 3 == 0 ? $"{random.Next(20, 250):X2}" : "";
            Spawn($"{{at: [{x * unitsPerPixel}, {y * unitsPerPixel}], scale: [{across * unitsPerPixel}, {up * unitsPerPixel}], "
                + $"SpriteRenderer: {{sprite: t/shape, color: '#FFFFFF{alpha}'}}}}");
        }
        Graphics.FinishPictures();

        Painter.FiltersUpright = false;
        using var library = Driver.Capture();
        Painter.FiltersUpright = true;
        int before = Painter.UprightByOwnFilter;
        using var mine = Driver.Capture();

        Assert.True(mine.Pixels.SequenceEqual(library.Pixels), "the painter's own filter differs from the library's");
        Assert.Equal(Sprites, Painter.UprightByOwnFilter - before);
    }

    [Fact]
    public void ASpriteThatBreathesSlowlyStopsMakingCopiesAndGetsOneOnceItComesToRest()
    {
        const string Circle = Svg + "><circle cx='50' cy='50' r='40' fill='#fff'/></svg>";
        LaunchWithContent(("art/t/shape.svg", Circle), ("art/t/twin.svg", Circle));
        Spawn("Camera: {backgroundColor: black}");
        Spawn("{}").AddComponent<RestlessRenderer>();
        var breathing = Spawn("SpriteRenderer: {sprite: t/shape, color: gold}");
        using var target = new RenderTexture(Screen.Size);
        void Draw(GameObject sprite, int pixels, int frames) => DrawAtSize(target, sprite, pixels, frames);
        long AllocatedByBreaths(int breaths)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int breath = 0; breath < breaths; breath++)
                Draw(breathing, 280 + breath % 10, frames: 5);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Each size holds long enough to earn a copy, and is gone by the time the copy is of use.
        AllocatedByBreaths(20);
        Assert.Equal(0, AllocatedByBreaths(20));

        Draw(breathing, 300, frames: 200);
        byte[] rested = target.Pixels.ToArray();
        breathing.SetActive(false);
        Draw(Spawn("SpriteRenderer: {sprite: t/twin, color: gold}"), 300, frames: 5);
        Assert.True(target.Pixels.SequenceEqual(rested), "the sprite at rest is not drawn from its own copy");
    }

    [Fact]
    public void ANewSharedSizeIsMadeElsewhereWithoutAllocatingAndThenLooksAsIfDrawnAtOnce()
    {
        const string Circle = Svg + "><circle cx='50' cy='50' r='40' fill='#fff'/></svg>";
        LaunchWithContent(("art/t/shape.svg", Circle), ("art/t/twin.svg", Circle));
        Spawn("Camera: {backgroundColor: black}");
        Spawn("{}").AddComponent<RestlessRenderer>();
        var growing = Spawn("SpriteRenderer: {sprite: t/shape}");
        float unitsPerPixel = 2 * Camera.Main!.OrthographicSize / Screen.Height;
        using var target = new RenderTexture(Screen.Size);
        growing.Transform.LocalScale = new(150 * unitsPerPixel);
        for (int frame = 0; frame < 10; frame++)
        {
            Graphics.Draw(target);
            Graphics.FinishPictures();
        }

        // 400 pixels across is two doublings past 150, where no shared size is held yet: the one of 150 stands in, unless
        // the worker is quicker than this thread.
        growing.Transform.LocalScale = new(400 * unitsPerPixel);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Graphics.Draw(target);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Graphics.FinishPictures();
        Graphics.Draw(target);
        byte[] landed = target.Pixels.ToArray();

        // A twin holds no other size, so its first frame draws the shared size at once, on this thread.
        growing.SetActive(false);
        Spawn("SpriteRenderer: {sprite: t/twin}").Transform.LocalScale = new(400 * unitsPerPixel);
        using var drawnAtOnce = Driver.Capture();

        // Only the holder of the new size is made here, once; drawing it on this thread took a surface, a canvas and an image.
        Assert.InRange(allocated, 0, 64);
        Assert.True(landed.AsSpan().SequenceEqual(drawnAtOnce.Pixels), "the size made elsewhere differs from one drawn at once");
    }

    // A glow drawn in two tints, as the home's door glow and a portal's are, that has breathed long enough for copies of its
    // exact sizes to wait long, still gets a tinted copy of each shared size within a few frames, rather than being tinted as
    // it is drawn, which costs the processor several times as much.
    [Fact]
    public void ASpriteInTwoTintsSoonGetsTintedCopiesOfItsSharedSizesEvenWhenCopiesOfItsExactSizesWait()
    {
        LaunchWithContent(("art/t/shape.svg", Svg + "><circle cx='50' cy='50' r='40' fill='#fff'/></svg>"));
        Spawn("Camera: {backgroundColor: black}");
        Spawn("{}").AddComponent<RestlessRenderer>();
        var sprites = new[] { Spawn("{at: [-3, 0], SpriteRenderer: {sprite: t/shape, color: gold}}"),
            Spawn("{at: [3, 0], SpriteRenderer: {sprite: t/shape, color: teal}}") };
        using var target = new RenderTexture(Screen.Size);
        void Draw(int pixels, int frames)
        {
            foreach (var sprite in sprites)
                sprite.Transform.LocalScale = new(pixels * 2 * Camera.Main!.OrthographicSize / Screen.Height);
            for (int frame = 0; frame < frames; frame++)
            {
                Graphics.Draw(target);
                Graphics.FinishPictures();
            }
        }

        for (int breath = 0; breath < 20; breath++)
            Draw(280 + breath % 10, frames: 5);

        // A new size in every frame, all within the next shared size: a few frames to make it and its tinted copies.
        int tintedAsDrawn = 0;
        for (int pixels = 330; pixels < 345; pixels++)
        {
            if (pixels == 335)
                tintedAsDrawn = Painter.TintedAsDrawn;
            Draw(pixels, frames: 1);
        }
        Assert.Equal(tintedAsDrawn, Painter.TintedAsDrawn);
    }

    // While a sprite that grows into the next shared size waits for that size and its tinted copy, it is drawn from the
    // tinted copy of the size before, scaled, rather than tinted as it is drawn.
    [Fact]
    public void ASpriteThatGrowsIntoTheNextSharedSizeIsDrawnFromATintedCopyMeanwhile()
    {
        LaunchWithContent(("art/t/shape.svg", Svg + "><circle cx='50' cy='50' r='40' fill='#fff'/></svg>"));
        Spawn("Camera: {backgroundColor: black}");
        Spawn("{}").AddComponent<RestlessRenderer>();
        var sprite = Spawn("SpriteRenderer: {sprite: t/shape, color: gold}");
        using var target = new RenderTexture(Screen.Size);

        // A new size in every frame: within the shared size of 317 pixels across, and then of 400.
        int tintedAsDrawn = 0;
        for (int pixels = 300; pixels < 336; pixels += pixels < 316 ? 1 : 4)
        {
            if (pixels == 308)
                tintedAsDrawn = Painter.TintedAsDrawn;
            DrawAtSize(target, sprite, pixels, frames: 1);
        }
        Assert.Equal(tintedAsDrawn, Painter.TintedAsDrawn);
    }

    // A shipped sprite outlives a launch of the game in the same process, and the count of frames starts again with each: the
    // copies that it made in frames counted past those of this launch must not keep their room from the copies it needs now.
    [Fact]
    public void ASpriteThatMadeCopiesInAnEarlierLaunchStillGetsTintedCopiesInThisOne()
    {
        // The glow's picture is 128 pixels across.
        const float GlowUnits = 128 / Sprite.PixelsPerUnit;

        using var target = new RenderTexture(Screen.Size);
        Spawn("Camera: {backgroundColor: black}");
        Spawn("{}").AddComponent<RestlessRenderer>();
        var tints = new[] { "gold", "teal", "coral", "violet", "cream", "ink" };
        DrawAtSize(target, tints.Select((tint, i) => Spawn($"{{at: [{i - 3}, 0], SpriteRenderer: {{sprite: particles/glow, color: {tint}}}}}")),
            pixels: 300, frames: 120, GlowUnits);

        Driver.Launch();
        Spawn("Camera: {backgroundColor: black}");
        Spawn("{}").AddComponent<RestlessRenderer>();
        GameObject[] glow = [Spawn("SpriteRenderer: {sprite: particles/glow, color: '#33CC66'}")];
        int tintedAsDrawn = 0;
        for (int pixels = 302; pixels < 318; pixels++)
        {
            if (pixels == 308)
                tintedAsDrawn = Painter.TintedAsDrawn;
            DrawAtSize(target, glow, pixels, frames: 1, GlowUnits);
        }
        Assert.Equal(tintedAsDrawn, Painter.TintedAsDrawn);
    }

    // A glow drawn faded, as the notices' and the home's glows are, is drawn from a copy faded already once its fade has held:
    // at the sizes and places of its pulse, the picture of the library, which fades as it draws, to within a 255th (where
    // the library rounds a faded pixel once rather than twice).
    [Fact]
    public void AFadedGlowDrawnFromACopyFadedAlreadyLooksAsIfFadedAsItIsDrawn()
    {
        const float GlowUnits = 128 / Sprite.PixelsPerUnit;
        Spawn("Camera: {backgroundColor: '#3A2850'}");
        Spawn("{}").AddComponent<RestlessRenderer>();
        using var target = new RenderTexture(Screen.Size);
        try
        {
            foreach (var (place, tint, pixels) in new[] { ("[-2.013, 0.37]", "cream 0.4", 573), ("[2.5, -0.29]", "gold 0.55", 401),
                ("[0.2, 1.1]", "white 0.3", 433) })
            {
                var glow = Spawn($"{{at: {place}, SpriteRenderer: {{sprite: particles/glow, color: {tint}}}}}");

                // A size in each frame, as a pulse has, so that no copy of an exact size is made.
                void Pulse()
                {
                    for (int step = 0; step < 4; step++)
                        DrawAtSize(target, [glow], pixels + step, frames: 1, GlowUnits);
                }

                // Long enough for the copies of each kind to be done, whatever sizes earlier tests left held.
                Painter.FadesCopies = false;
                for (int pulse = 0; pulse < 3; pulse++)
                    Pulse();
                byte[] fadedAsDrawn = target.Pixels.ToArray();

                Painter.FadesCopies = true;
                int before = Painter.DrawnFadedAlready;
                for (int pulse = 0; pulse < 3; pulse++)
                    Pulse();
                Assert.True(Painter.DrawnFadedAlready > before, $"the glow in {tint} is not drawn from a copy faded already");
                int most = 0;
                var now = target.Pixels;
                for (int i = 0; i < now.Length; i++)
                    most = Math.Max(most, Math.Abs(now[i] - fadedAsDrawn[i]));
                Assert.True(most <= 1, $"the glow in {tint} differs by {most}/255 from the one faded as drawn");
                glow.Destroy();
            }
        }
        finally
        {
            Painter.FadesCopies = true;
        }
    }

    // A faded glow that breathes moves from one shared size to the next every so often, and the new size is made elsewhere:
    // meanwhile the copy faded alike at the size before stands in, rather than the library fading each pixel as it draws.
    // Below some 330 pixels the glow's picture is no longer soft, and is filtered.
    [Fact]
    public void AFadedGlowThatShrinksPastASharedSizeIsDrawnFromACopyFadedAlreadyInEveryFrame()
    {
        const float GlowUnits = 128 / Sprite.PixelsPerUnit;
        Spawn("Camera: {backgroundColor: black}");
        Spawn("{}").AddComponent<RestlessRenderer>();
        GameObject[] glow = [Spawn("SpriteRenderer: {sprite: particles/glow, color: '#D9A441 0.5'}")];
        using var target = new RenderTexture(Screen.Size);
        DrawAtSize(target, glow, pixels: 540, frames: 6, GlowUnits);
        for (int pixels = 539; pixels > 330; pixels--)
        {
            int before = Painter.DrawnFadedAlready;
            DrawAtSize(target, glow, pixels, frames: 1, GlowUnits);
            Assert.True(Painter.DrawnFadedAlready == before + 1, $"at {pixels} pixels the glow is faded as it is drawn");
        }
    }

    // A glow that fades in or out changes its alpha in every frame, so no copy faded already serves it: the copy that is only
    // tinted does, faded as it is drawn, rather than the tint being applied as it is drawn.
    [Fact]
    public void AGlowWhoseFadeChangesInEveryFrameIsDrawnFromItsTintedCopy()
    {
        const float GlowUnits = 128 / Sprite.PixelsPerUnit;
        Spawn("Camera: {backgroundColor: black}");
        Spawn("{}").AddComponent<RestlessRenderer>();
        var glow = Spawn("SpriteRenderer: {sprite: particles/glow, color: gold}");
        var renderer = glow.RequireComponent<SpriteRenderer>();
        using var target = new RenderTexture(Screen.Size);
        int tintedAsDrawn = 0, fadedAlready = 0;
        for (int frame = 0; frame < 30; frame++)
        {
            if (frame == 5)
                (tintedAsDrawn, fadedAlready) = (Painter.TintedAsDrawn, Painter.DrawnFadedAlready);
            renderer.Color = Color.Gold.WithAlpha(0.2f + 0.02f * frame);
            DrawAtSize(target, [glow], pixels: 310, frames: 1, GlowUnits);
        }
        Assert.Equal(tintedAsDrawn, Painter.TintedAsDrawn);
        Assert.Equal(fadedAlready, Painter.DrawnFadedAlready);
    }

    [Fact]
    public void CopiesOfATintedSpriteAtNewSizesAreMadeWithoutAllocating()
    {
        const string Circle = Svg + "><circle cx='50' cy='50' r='40' fill='#fff'/></svg>";
        LaunchWithContent(("art/t/shape.svg", Circle), ("art/t/twin.svg", Circle));
        Spawn("Camera: {backgroundColor: black}");
        Spawn("{}").AddComponent<RestlessRenderer>();
        var moving = Spawn("SpriteRenderer: {sprite: t/shape, color: gold}");
        using var target = new RenderTexture(Screen.Size);
        void Draw(GameObject sprite, int pixels, int frames) => DrawAtSize(target, sprite, pixels, frames);
        long AllocatedBySizes(int first)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int size = first; size < first + 12; size++)
                Draw(moving, size, frames: 40);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Each size gets a tinted copy of its shared size (317 pixels across) at once and then its own copy, on another thread.
        AllocatedBySizes(260);
        Assert.Equal(0, AllocatedBySizes(280));

        byte[] copied = target.Pixels.ToArray();
        moving.SetActive(false);
        Draw(Spawn("SpriteRenderer: {sprite: t/twin, color: gold}"), 291, frames: 5);
        Assert.True(target.Pixels.SequenceEqual(copied), "the sprite is not drawn from a copy of its own");
    }

    [Fact]
    public void ASpriteTakesATintNeverSeenBeforeWithoutAllocating()
    {
        LaunchWithContent(("art/t/square.svg", Square));
        Spawn("Camera: {backgroundColor: black}");
        var sprite = Spawn("SpriteRenderer: {sprite: t/square, color: gold}");
        var renderer = sprite.RequireComponent<SpriteRenderer>();
        using var target = new RenderTexture(Screen.Size);
        DrawAtSize(target, sprite, 200, frames: 10);

        // Colours that nothing else draws, so that each needs a new filter: the sprite's own tinted copy takes a few frames.
        long allocated = -1;
        foreach (var tint in new[] { new Color(0.2f, 0.6f, 0.9f), new Color(0.9f, 0.3f, 0.4f), new Color(0.4f, 0.9f, 0.3f) })
        {
            renderer.Color = tint;
            long before = GC.GetAllocatedBytesForCurrentThread();
            Graphics.Draw(target);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            var shown = target.GetPixel(Screen.Width / 2, Screen.Height / 2);
            Assert.True(Vector4.Distance(new(tint.R, tint.G, tint.B, 1), new(shown.R, shown.G, shown.B, shown.A)) < 2 / 255f, $"{shown} for {tint}");
            DrawAtSize(target, sprite, 200, frames: 5);
        }
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AStageIsDrawnWithoutAllocating()
    {
        var camera = Spawn("Camera: {}");
        Spawn("{use: backdrops/oasis, Tilemap: {map: '###'}, SpriteRenderer: {sprite: world/saw, color: gold}}");
        Spawn("{Darkness: {}, LightHole: {}, use: effects/confetti}");
        using var target = new RenderTexture(Screen.Size);
        long AllocatedBy(int frames)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                camera.Transform.Position += new Vector2(0.01f, 0);
                Graphics.Draw(target);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // A sprite that keeps its size and tint gets its own copy after a few frames, and from then on nothing is made.
        Driver.Step(5);
        AllocatedBy(6);
        Graphics.FinishPictures();
        AllocatedBy(1);
        Assert.Equal(0, AllocatedBy(10));
    }

    [Theory]
    [InlineData("Image: {color: teal}", true)]
    [InlineData("Image: {color: teal}, Button: {}", false)]
    [InlineData("Image: {color: teal}, CanvasGroup: {alpha: 0.9}", false)]
    [InlineData("Image: {color: teal 0.9}", false)]
    [InlineData("Image: {color: teal, sprite: t/square}", false)]
    [InlineData("Image: {color: teal, type: Filled, fillAmount: 0.5}", false)]
    [InlineData("rotation: 1, Image: {color: teal}", false)]
    public void AScreenThatHidesAllBelowItIsDrawnAloneOverItsOwnColour(string screen, bool covers)
    {
        LaunchWithContent(("art/t/square.svg", Square));
        Spawn("Camera: {backgroundColor: black}");
        var world = Spawn("SpriteRenderer: {sprite: t/square, color: coral}").AddComponent<DrawCounter>();
        Spawn("{Canvas: {sortingOrder: 1}, children: [{rect: {size: 4000}, Image: {color: gold}}]}");
        Spawn($"{{Canvas: {{sortingOrder: 3}}, {screen}}}");
        Spawn("{Canvas: {sortingOrder: 2}, children: [{rect: {size: 300}, Canvas: {overrideSorting: true, sortingOrder: 4}, Image: {color: coral}}]}");
        Driver.Step();

        // The small layer on top of the screen is not a cover, and is drawn over it.
        using var picture = Driver.Capture();
        Assert.Equal(Color.Coral, picture.GetPixel(Screen.Width / 2, Screen.Height / 2));
        Assert.Equal(covers, world.Draws == 0);
        if (covers)
            Assert.Equal(Color.Teal, picture.GetPixel(0, 0));
    }

    [Fact]
    public void AStillCameraIsCopiedFromItsLastFrameUntilAnythingThatItShowsChanges()
    {
        LaunchWithContent(("art/t/square.svg", Square));
        var camera = Spawn("Camera: {backgroundColor: black}").RequireComponent<Camera>();
        var counter = Spawn("{}").AddComponent<DrawCounter>();
        var sprite = Spawn("SpriteRenderer: {sprite: t/square, color: coral}").RequireComponent<SpriteRenderer>();
        var line = Spawn("LineRenderer: {points: [[-4, -2], [-2, -2]]}").RequireComponent<LineRenderer>();
        var text = Spawn("{WorldText: {text: Hi}, at: [3, 0]}").RequireComponent<WorldText>();
        var map = Spawn("{Tilemap: {map: '##'}, at: [-6, 3]}").RequireComponent<Tilemap>();
        var light = Spawn("{LightHole: {}, at: [5, 3]}").RequireComponent<LightHole>();
        Spawn("Darkness: {color: black 0.5}");
        var sparks = Spawn("ParticleSystem: {sprite: t/square, burst: 5, speed: 1, lifetime: 60}").RequireComponent<ParticleSystem>();
        using var texture = new RenderTexture(new(8, 8));

        (string What, Action Change)[] changes =
        [
            ("a tint", () => sprite.Color = Color.Teal),
            ("a pose", () => sprite.Transform.Position += new Vector2(0.01f, 0)),
            ("a point moved in place", () => line.Points[1] = new(-1, -2)),
            ("a text", () => text.Text = "Ho"),
            ("a letter's effect", () => text.Layout.SetEffect(0, new CharacterEffect(new(0, 0.05f)))),
            ("a tile", () => map.Map = "###"),
            ("a light", () => light.Radius = 2),
            ("a particle", () => Driver.Step()),
            ("the camera", () => camera.OrthographicSize = 6),
            ("the drawing order", () => sprite.SortingOrder = -5),
            ("a renderer turned off", () => sprite.Enabled = false),
            ("a sprite whose pixels change", () => (sprite.Enabled, sprite.Sprite) = (true, texture.Sprite)),
        ];
        text.Layout.SetEffect(0, default);
        Driver.Step();
        Assert.True(sparks.ParticleCount > 0);
        foreach (var (what, change) in changes)
        {
            // A picture is kept once nothing has changed for two frames.
            for (int frame = 0; frame < 3; frame++)
                Driver.Capture().Dispose();
            int draws = counter.Draws;
            Driver.Capture().Dispose();
            Assert.True(counter.Draws == draws, $"not copied before {what}");

            change();
            Driver.Capture().Dispose();
            Assert.True(counter.Draws > draws, $"{what} was not drawn");
        }

        // A texture can be written to at any time, and a world canvas holds too much to sum up: while either shows, every
        // frame draws it and all that comes after it.
        var last = Spawn("{}").AddComponent<DrawCounter>();
        last.SortingOrder = 10;
        void AssertDrawnInEveryFrame()
        {
            int before = last.Draws;
            for (int frame = 0; frame < 4; frame++)
                Driver.Capture().Dispose();
            Assert.Equal(before + 4, last.Draws);
        }
        AssertDrawnInEveryFrame();
        sprite.Enabled = false;
        Spawn("{Canvas: {worldSpace: true}, rect: {size: 2}}");
        AssertDrawnInEveryFrame();
    }

    /// <summary>Draws a sprite a unit across so many pixels across for some frames, letting each frame's copies finish.</summary>
    static void DrawAtSize(RenderTexture target, GameObject sprite, int pixels, int frames)
    {
        Resize(sprite, pixels, units: 1);
        DrawFrames(target, frames);
    }

    /// <summary>Draws sprites so many units across at so many pixels across for some frames, letting each frame's copies finish.</summary>
    static void DrawAtSize(RenderTexture target, IEnumerable<GameObject> sprites, int pixels, int frames, float units)
    {
        foreach (var sprite in sprites)
            Resize(sprite, pixels, units);
        DrawFrames(target, frames);
    }

    static void Resize(GameObject sprite, int pixels, float units) =>
        sprite.Transform.LocalScale = new(pixels * 2 * Camera.Main!.OrthographicSize / Screen.Height / units);

    static void DrawFrames(RenderTexture target, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            Graphics.Draw(target);
            Graphics.FinishPictures();
        }
    }

    /// <summary>Counts how often a camera draws it.</summary>
    sealed class DrawCounter : Renderer
    {
        public int Draws { get; private set; }

        protected override bool AddLook(ref LookHash look) => true;

        protected override void Draw(Painter painter) => Draws++;
    }

    /// <summary>A picture once the sprites have their own copies.</summary>
    RenderTexture CaptureSteady()
    {
        for (int frame = 0; frame < 3; frame++)
            Driver.Capture().Dispose();
        Graphics.FinishPictures();
        return Driver.Capture();
    }

    Color ColorAt(float x, float y)
    {
        using var picture = Driver.Capture();
        var pixel = Camera.Main!.WorldToScreenPoint(new Vector2(x, y));
        return picture.GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
