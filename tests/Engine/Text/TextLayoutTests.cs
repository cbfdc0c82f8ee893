namespace FalseFloor.Tests;

public sealed class TextLayoutTests : GameTest
{
    [Theory]
    [InlineData("אב 12 גד", "דג 12 בא")]
    [InlineData("אב 50% גד 1,250", "1,250 דג 50% בא")]
    [InlineData("ود 50% رز 1,250 -5", "-5 1,250 زر 50% دو")]
    [InlineData("אב False Floor 2!", "!False Floor 2 בא")]
    [InlineData("Go אב גד now", "Go דג בא now")]
    [InlineData("אב VIP (x2)", "VIP (x2) בא")]
    public void Letters_run_their_own_way_and_numbers_keep_their_order(string text, string fromLeftToRight)
    {
        var layout = new TextLayout { Text = text };

        var shown = Enumerable.Range(0, text.Length).OrderBy(i => layout.CharacterBounds(i).Left).Select(i => text[i]);

        Assert.Equal(fromLeftToRight, string.Concat(shown));
    }

    [Fact]
    public void Arabic_letters_join()
    {
        float apart = 3 * new TextLayout { Text = "ب" }.PreferredWidth;
        Assert.True(new TextLayout { Text = "ببب" }.PreferredWidth < 0.7f * apart);
    }

    [Theory]
    [InlineData("Mind the gap", 5, "Mind the |gap")]
    [InlineData("a\n\nb", 9, "a\n|\n|b")]
    [InlineData("あいう。えお", 3.2f, "あい|う。え|お")]
    [InlineData("คุณต้องการเล่นใหม่", 6, "คุณต้องการ|เล่นใหม่")]
    [InlineData("one two six ten", 7, "one two |six ten", TextAlign.Center)]
    public void Lines_break_where_the_script_allows(string text, float widthInEms, string expected, TextAlign align = TextAlign.Left)
    {
        var layout = new TextLayout { Text = text, Size = 10, Align = align, Box = BoxOf(10 * widthInEms, 0) };

        var lines = Enumerable.Range(0, text.Length).GroupBy(i => layout.CharacterBounds(i).Top, i => text[i]);

        Assert.Equal(expected, string.Join('|', lines.Select(line => string.Concat(line))));
        Assert.False(layout.Overflows);
    }

    [Fact]
    public void A_text_shrinks_rather_than_cut_a_word_and_reports_when_that_is_not_enough()
    {
        var layout = new TextLayout { Text = "Congratulations", Size = 60, Box = BoxOf(300, 200) };
        Assert.Equal((1, false), (layout.LineCount, layout.Overflows));
        Assert.InRange(layout.Bounds.Width, 295, 300.2f);

        layout.Box = BoxOf(100, 200);
        Assert.True(layout.Overflows);

        layout.Box = BoxOf(layout.PreferredWidth, layout.PreferredHeight(layout.PreferredWidth));
        Assert.Equal((60, false), (layout.FittedSize, layout.Overflows));
    }

    [Fact]
    public void Preferred_sizes_outlast_a_new_box_and_are_measured_again_without_allocating()
    {
        var layout = new TextLayout { Text = "Ready in 12:40", Size = 10 };
        long allocated = 0;
        for (int second = 40; second > 38; second--)
        {
            // The first round grows the lists for lines and glyphs; the second must reuse them.
            layout.Size = 10;
            var first = (layout.PreferredWidth, layout.PreferredHeight(40));
            layout.Box = BoxOf(first.PreferredWidth, 30);
            _ = layout.LineCount;
            string next = $"Ready in 12:{second - 1}";

            long before = GC.GetAllocatedBytesForCurrentThread();
            layout.Box = BoxOf(40, 60);
            layout.Align = second % 2 == 0 ? TextAlign.Left : TextAlign.Right;
            var kept = (layout.PreferredWidth, layout.PreferredHeight(40));
            layout.Size = 20;
            var larger = (layout.PreferredWidth, layout.PreferredHeight(40));
            layout.Text = next;
            var ticked = (layout.PreferredWidth, layout.PreferredHeight(40));
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(first, kept);
            var fresh = new TextLayout { Text = layout.Text, Size = 20 };
            Assert.Equal((fresh.PreferredWidth, fresh.PreferredHeight(40)), ticked);
            Assert.True(larger.Item2 > first.Item2, "wrapped at the same width, the larger text takes more lines");
        }
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_letter_drawn_for_the_first_time_allocates_nothing()
    {
        using var target = new RenderTexture(new Vector2Int(160, 80));
        var layout = new TextLayout { Text = "0", Size = 48, Box = BoxOf(160, 80) };
        Action<Painter> draw = painter => layout.Draw(painter, Color.White);
        target.Paint(draw);

        // Letters that nothing else draws; like a countdown's figures, each is new to its face when it first shows.
        long allocated = -1;
        foreach (string letter in new[] { "Ŋ", "Ŧ", "Ħ" })
        {
            layout.Text = letter;
            Assert.Equal("", layout.MissingCharacters);
            _ = layout.LineCount;

            long before = GC.GetAllocatedBytesForCurrentThread();
            target.Paint(draw);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            byte[] first = target.Pixels.ToArray();
            Assert.Contains(first, value => value != 0);
            target.Paint(draw);
            Assert.True(target.Pixels.SequenceEqual(first), $"{letter} looks different once kept");
        }
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData("Get <color=gold>3<color=#FF0000>0</color>0</color>!", "Get 300!")]
    [InlineData("<color=nonsense>1 < 2</color>", "<color=nonsense>1 < 2</color>")]
    [InlineData("<color=gold", "<color=gold")]
    public void Only_well_formed_tags_are_taken_out(string text, string plain) =>
        Assert.Equal(plain, new TextLayout { Text = text }.PlainText);

    [Fact]
    public void Every_script_has_glyphs_and_a_character_without_one_is_reported()
    {
        var layout = new TextLayout { Text = "Tiếng Việt Türkçe Русский العربية עברית ไทย\t简体 繁體 日本語の 한국어 🦖\ud800" };
        Assert.StartsWith("🦖", layout.MissingCharacters, StringComparison.Ordinal);
    }

    [Fact]
    public void Drawing_an_unchanged_text_allocates_nothing()
    {
        Spawn("""
            rect: {}
            Canvas: {}
            children:
              - {rect: {size: [600, 200]}, Label: {text: "<color=gold>Level</color> 7", material: Title, color: white 0.5}, WobblyText: {}}
              - {rect: {size: [600, 200]}, Label: {text: "Play now", material: Title}}
            """);
        using var target = Driver.Capture();
        Frame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Frame()
        {
            Driver.Step();
            Graphics.Draw(target);
        }
    }

    // The first frames draw each slanted letter with the drawing library; once a glyph has been asked for in three frames its
    // upright passes (shadow, outline and face) are kept, and the slanted ones are laid from them column by column. The two differ about as much as the
    // library's own pictures do when the letters move by a few hundredths of a pixel: edge pixels, by up to ~100/255, on
    // 1-2% of the text. Turning the slant the wrong way, or taking a column from the wrong height, doubles that or more.
    [Theory]
    [InlineData("FALSE FLOOR", "Title", 1f, 2.5f)]
    [InlineData("Wavy gold", "Outline", 0.6f, 1.6f)]
    public void Slanted_letters_from_kept_upright_glyphs_look_as_the_library_draws_them(string text, string material, float alpha,
        float percentOff)
    {
        Spawn("Camera: {backgroundColor: '#A0E0FF'}");
        var label = Spawn($$$"""
            rect: {}
            Canvas: {}
            children:
              - {rect: {size: 0}}
              - {rect: {size: [1000, 220]}, Label: {text: {{{text}}}, size: 148, color: gold {{{alpha}}}, material: {{{material}}}}}
            """).Transform.Children[1].GameObject.GetComponent<Label>()!;
        label.Transform.Parent!.Children[0].GameObject.AddComponent<Drawing.RestlessGraphic>();
        for (int i = 0; i < label.Layout.CharacterCount; i++)
            label.Layout.SetEffect(i, new CharacterEffect(new Vector2(0.13f * i, 6 * MathF.Sin(i) + 0.37f * i), 0.06f * MathF.Cos(1.3f * i)));

        using var byLibrary = Driver.Capture();
        Assert.Equal(0, Painter.KeptSlantedDrawn);
        for (int frame = 0; frame < 5; frame++)
            Driver.Capture().Dispose();
        using var fromKept = Driver.Capture();
        Assert.InRange(Painter.KeptSlantedDrawn, 1, int.MaxValue);

        ReadOnlySpan<byte> first = byLibrary.Pixels, second = fromKept.Pixels;
        int largest = 0, off = 0, lit = 0;
        for (int i = 0; i < first.Length; i += 4)
        {
            int difference = 0;
            for (int channel = 0; channel < 3; channel++)
                difference = Math.Max(difference, Math.Abs(first[i + channel] - second[i + channel]));
            largest = Math.Max(largest, difference);
            off += difference > 8 ? 1 : 0;
            lit += first[i] != first[0] || first[i + 1] != first[1] || first[i + 2] != first[2] ? 1 : 0;
        }
        Assert.InRange(lit, 20_000, int.MaxValue);
        Assert.InRange(largest, 0, 110);
        Assert.InRange(100f * off / lit, 0, percentOff);
    }

    // A slanted letter from kept glyphs is laid in whole tiles of 16 pixels, which reach past the letter's box into pixels
    // left from other letters; the clip must cut them where it cuts the letter. Within a mask whose edges cross the letters at
    // odd places, each pixel is the title's as drawn whole or the sky's.
    [Fact]
    public void Slanted_letters_from_kept_glyphs_are_cut_where_a_mask_cuts_them()
    {
        Spawn("Camera: {backgroundColor: '#A0E0FF'}");
        var window = Spawn("""
            rect: {}
            Canvas: {}
            children:
              - {rect: {size: 0}}
              - name: Window
                rect: {size: [1200, 400]}
                Mask: {radius: 0}
                children: [{rect: {size: [1000, 220]}, Label: {text: FALSE FLOOR, size: 148, color: gold, material: Title}}]
            """).Transform.Children[1];
        window.Parent!.Children[0].GameObject.AddComponent<Drawing.RestlessGraphic>();
        var label = window.Children[0].GameObject.GetComponent<Label>()!;
        for (int i = 0; i < label.Layout.CharacterCount; i++)
            label.Layout.SetEffect(i, new CharacterEffect(new Vector2(0, 6 * MathF.Sin(0.7f * i)), 0.05f * MathF.Cos(1.3f * i)));
        for (int frame = 0; frame < 5; frame++)
            Driver.Capture().Dispose();
        using var whole = Driver.Capture();
        ((RectTransform)window).Size = new Vector2(517, 67);
        int kept = Painter.KeptSlantedDrawn;
        using var cut = Driver.Capture();
        Assert.InRange(Painter.KeptSlantedDrawn - kept, 10, int.MaxValue);

        ReadOnlySpan<byte> drawn = whole.Pixels, shown = cut.Pixels, sky = shown[..4];
        int title = 0, neither = 0;
        for (int i = 0; i < drawn.Length; i += 4)
        {
            bool isSky = shown.Slice(i, 4).SequenceEqual(sky), isDrawn = shown.Slice(i, 4).SequenceEqual(drawn.Slice(i, 4));
            title += isDrawn && !isSky ? 1 : 0;
            neither += isDrawn || isSky ? 0 : 1;
        }
        Assert.InRange(title, 10_000, 20_000);
        Assert.Equal(0, neither);
    }

    // Where the painter may blend into the target's pixels itself, a slanted letter from kept glyphs is laid over them
    // straight, with the library's arithmetic, rather than laid into a picture of its own that the library then lays over the
    // target: the two must be the same to the bit, in each material's colours and fades, where a clip of whole pixels cuts the
    // letters at odd places, and where the letters reach past the target's edges, which cut the tiles that they are laid in.
    [Theory]
    [InlineData("Title", 0f, 0f, 0f, 0f)]
    [InlineData("Outline", 0f, 0f, 0f, 0f)]
    [InlineData("Glassy", 0f, 0f, 0f, 0f)]
    [InlineData("Title", 0f, 0f, 594f, 99f)]
    [InlineData("Glassy", 21f, -12f, 477f, 135f)]
    [InlineData("Title", 1290f, -540f, 0f, 0f)]
    [InlineData("Glassy", -1290f, 540f, 0f, 0f)]
    public void Slanted_letters_blended_straight_into_the_target_are_the_ones_drawn_as_pictures(string material, float x, float y,
        float clipWidth, float clipHeight)
    {
        LaunchWithContent(("fonts/materials/Glassy.yaml", "{outline: 0.09, outlineColor: ink 0.55, shadow: [0.04, -0.08], shadowColor: coral 0.3}"));
        Spawn("Camera: {backgroundColor: '#A0E0FF'}");
        string clip = clipWidth > 0 ? $"{{rect: {{size: [{clipWidth}, {clipHeight}]}}, Mask: {{radius: 0}}}}" : "{rect: {anchor: fill}}";
        var window = Spawn($$$"""
            rect: {}
            Canvas: {}
            children:
              - {rect: {size: 0}}
              - {{{clip}}}
            """).Transform.Children[1];
        Spawn($"{{rect: {{at: [{x}, {y}], size: [1000, 220]}}, Label: {{text: FALSE FLOOR, size: 148, color: gold, material: {material}}}}}", window);
        window.Parent!.Children[0].GameObject.AddComponent<Drawing.RestlessGraphic>();
        var label = window.Children[0].GameObject.GetComponent<Label>()!;
        for (int i = 0; i < label.Layout.CharacterCount; i++)
            label.Layout.SetEffect(i, new CharacterEffect(new Vector2(0.21f * i, 6 * MathF.Sin(0.7f * i)), 0.05f * MathF.Cos(1.3f * i)));
        for (int frame = 0; frame < 5; frame++)
            Driver.Capture().Dispose();

        Painter.BlendsOwnRows = false;
        using var asPictures = Driver.Capture();
        Painter.BlendsOwnRows = true;
        int blended = Painter.KeptSlantedBlended;
        using var straight = Driver.Capture();

        Assert.InRange(Painter.KeptSlantedBlended - blended, 4, int.MaxValue);
        Assert.True(asPictures.Pixels.SequenceEqual(straight.Pixels));
    }

    // A letter of a wobbling title that lies wholly outside the clip's boxes, as the title's letters beneath a see-through
    // cabinet do, is left out of every pass, and the picture must be the one drawn with every letter cut away by the clip:
    // with holes whose edges cross the letters, their shadows, outlines and slants at many places, faded and not. A slanted
    // letter left out is still asked for, so that it is kept from the same frame as when drawn and shows the same once the
    // hole moves away.
    [Theory]
    [InlineData("Title", 1f)]
    [InlineData("Glassy", 1f)]
    [InlineData("Glassy", 0.7f)]
    [InlineData("Outline", 1f)]
    public void Letters_wholly_outside_the_clip_are_left_out_and_the_picture_is_the_same(string material, float alpha)
    {
        LaunchWithContent(("fonts/materials/Glassy.yaml", "{outline: 0.09, outlineColor: ink 0.55, shadow: [0.04, -0.08], shadowColor: coral 0.3}"));
        Spawn("Camera: {backgroundColor: '#A0E0FF'}");
        var label = Spawn($$$"""
            rect: {}
            Canvas: {}
            children:
              - {rect: {size: [1000, 220]}, Label: {text: FALSE FLOOR, size: 148, color: gold, material: {{{material}}}}}
            """).Transform.Children[0].GameObject.GetComponent<Label>()!;
        var layout = label.Layout;
        for (int i = 0; i < layout.CharacterCount; i++)
            layout.SetEffect(i, new CharacterEffect(new Vector2(0.21f * i, 6 * MathF.Sin(0.7f * i)), 0.07f * MathF.Cos(1.3f * i)));
        Driver.Capture().Dispose();
        label.GameObject.SetActive(false);
        using var frames = new RenderTexture(new(8, 8));

        // Holes of the title's height and more, whose lower edges and sides step across the letters.
        (byte[] Pixels, int LeftOut) Run(bool leavesOut)
        {
            Painter.LeavesOutHiddenLetters = leavesOut;
            try
            {
                var pixels = new List<byte>();
                int leftOut = Painter.LettersLeftOut;
                for (int hole = 0; hole < 24; hole++)
                {
                    pixels.AddRange(Paint(layout, Rect.FromSize(new(-640 + 41 * hole, -150 + 13 * (hole % 9)), new(430, 400)), alpha));
                    Graphics.Draw(frames);
                }
                pixels.AddRange(Paint(layout, null, alpha));
                leftOut = Painter.LettersLeftOut - leftOut;

                // Long enough for the kept letters to be forgotten before the next run.
                for (int frame = 0; frame < 300; frame++)
                    Graphics.Draw(frames);
                return (pixels.ToArray(), leftOut);
            }
            finally
            {
                Painter.LeavesOutHiddenLetters = true;
            }
        }

        var cut = Run(leavesOut: false);
        var leftOut = Run(leavesOut: true);
        Assert.Equal(0, cut.LeftOut);
        Assert.InRange(leftOut.LeftOut, 20, int.MaxValue);
        int first = cut.Pixels.AsSpan().CommonPrefixLength(leftOut.Pixels);
        Assert.True(first == cut.Pixels.Length, $"the pictures differ first in picture {first / (4 * 1280 * 400)}");
    }

    // A pass of upright letters that held in the frame before is drawn as one run of the library's rather than a letter at a
    // time; the letters are placed at the same points and laid in the same order, so the pictures must be the same to the bit:
    // with letters whose outlines and shadows lie over each other's, faded (through a layer), turned, scaled small and past
    // the size that the library draws as shapes, from two fonts in one text, and with letters left out by a hole in the clip.
    [Theory]
    [InlineData("Congratulations!", "Title", 1f, 2.3f, 1f, false)]
    [InlineData("Skins · No ads", "Glassy", 0.7f, -1.1f, 0.43f, false)]
    [InlineData("PLAY 日本 go", "Outline", 1f, 0f, 0.61f, false)]
    [InlineData("Gifts 12", null, 1f, 0f, 2.4f, false)]
    [InlineData("FALSE FLOOR", "Title", 1f, 0f, 1f, true)]
    public void Upright_letters_drawn_as_one_run_are_the_ones_drawn_one_by_one(string text, string? material, float alpha,
        float degrees, float scale, bool holed)
    {
        LaunchWithContent(("fonts/materials/Glassy.yaml", "{outline: 0.09, outlineColor: ink 0.55, shadow: [0.04, -0.08], shadowColor: coral 0.3}"));
        string look = material is null ? "" : $", material: {material}";
        var label = Spawn($$$"""
            rect: {}
            Canvas: {}
            children:
              - {rect: {size: [1000, 220]}, Label: {text: "{{{text}}}", size: 148, color: gold{{{look}}}}}
            """).Transform.Children[0].GameObject.GetComponent<Label>()!;
        var layout = label.Layout;
        Driver.Capture().Dispose();
        label.GameObject.SetActive(false);
        var turn = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180);
        Rect? hole = holed ? Rect.FromSize(new(-230, -150), new(300, 400)) : null;

        Painter.DrawsGlyphRuns = false;
        byte[] oneByOne;
        try
        {
            oneByOne = Paint(layout, hole, alpha, turn);
        }
        finally
        {
            Painter.DrawsGlyphRuns = true;
        }
        int runs = Painter.GlyphRunsDrawn;
        for (int frame = 0; frame < 3; frame++)
        {
            var drawn = Paint(layout, hole, alpha, turn);
            int first = oneByOne.AsSpan().CommonPrefixLength(drawn);
            Assert.True(first == drawn.Length, $"frame {frame} differs first at pixel {first / 4}");
        }
        Assert.InRange(Painter.GlyphRunsDrawn - runs, material is null ? 2 : 4, int.MaxValue);
    }

    static byte[] Paint(TextLayout layout, Rect? hole, float alpha, Matrix3x2? turn = null)
    {
        using var picture = new RenderTexture(new(1280, 400));
        picture.Paint(painter =>
        {
            painter.FillGradient(new Rect(default, new(1280, 400)), Color.Violet.WithAlpha(0.4f), Color.Teal);
            painter.Matrix = (turn ?? Matrix3x2.Identity) * Matrix3x2.CreateTranslation(640, 200);
            if (hole is { } box)
                painter.ClipRect(box, inverse: true);
            layout.Draw(painter, Color.Gold.WithAlpha(alpha));
        });
        return picture.Pixels.ToArray();
    }

    // A swaying title is drawn at some twenty turns, as the library tells them apart, with three passes each. Once it has swung
    // through them all, swinging through them again must find every glyph kept: within the library's own 2 MB, the glyphs of
    // the first turns were thrown out before they came round again, and were drawn afresh in every frame.
    [Fact]
    public void A_swaying_titles_glyphs_are_kept_through_its_sway()
    {
        Spawn("Camera: {backgroundColor: '#A0E0FF'}");
        var label = Spawn("""
            rect: {}
            Canvas: {}
            children:
              - {rect: {size: 0}}
              - {rect: {size: [1000, 220]}, Label: {text: Congratulations!, size: 148, color: cream, material: Title}}
            """).Transform.Children[1];
        label.Parent!.Children[0].GameObject.AddComponent<Drawing.RestlessGraphic>();

        long Sway()
        {
            for (float degrees = -1.5f; degrees <= 1.5f; degrees += 0.05f)
            {
                label.LocalRotation = degrees;
                Driver.Capture().Dispose();
            }
            return Painter.GlyphBytesKept;
        }

        long once = Sway();
        Assert.Equal(once, Sway());
        Assert.Equal(once, Sway());
    }

    static Rect BoxOf(float width, float height) => Rect.FromCenter(Vector2.Zero, new Vector2(width, height));
}
