namespace FalseFloor.Tests.Drawing;

public sealed class HiddenItemTests : WidgetTest
{
    const string Square = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><rect width='100' height='100' fill='#fff'/></svg>";

    [Fact]
    public void WhatAnOpaqueBoxHidesIsNotDrawnAndItsChangesAreNoChange()
    {
        Spawn("Camera: {backgroundColor: black}");
        var canvas = Show("""
            - {name: Behind, rect: {size: 100, at: [40, 20]}}
            - {name: Panel, rect: {size: 400}, Shape: {color: cream, radius: 40, lip: 14}}
            """);
        var behind = canvas.Transform.Find("Behind")!.GameObject.AddComponent<Blinker>();
        using var target = new RenderTexture(Screen.Size);

        // The panel and its copy settle, and then the frame holds although what lies behind it changes every time.
        bool drawn = true;
        for (int frame = 0; frame < 8; frame++)
        {
            behind.Shade++;
            drawn = Graphics.Draw(target);
        }
        Assert.False(drawn);
        Assert.Equal(0, behind.Draws);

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

    [Fact]
    public void OnlyWhatIsWhollyCoveredWithOpaquePixelsIsLeftOut()
    {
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
            var canvas = Show($$$"""
                - {name: Behind, rect: { {{{behindBox}}} } }
                - name: Cover
                  rect: {size: 400}
                  {{{cover}}}
                """);
            var behind = canvas.Transform.Find("Behind")!.GameObject.AddComponent<Blinker>();
            for (int frame = 0; frame < 8; frame++)
            {
                behind.Shade++;
                Driver.Capture().Dispose();
            }
            Assert.True(behind.Draws == 8, $"behind {what}: drawn {behind.Draws} times of 8");
            canvas.GameObject.Destroy();
            Driver.Step();
        }
    }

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
        for (int frame = 0; frame < 8; frame++)
        {
            behind.Shade++;
            Driver.Capture().Dispose();
        }
        Assert.Equal(8, behind.Draws);
    }

    /// <summary>Fills its box with one of two shades, and says that it stays in it.</summary>
    sealed class Blinker : Graphic
    {
        public int Shade { get; set; }

        public int Draws { get; private set; }

        protected override bool StaysInBox => true;

        protected override float Reach => 0;

        protected override bool AddLook(ref LookHash look)
        {
            look.Add(Shade);
            return true;
        }

        protected override void Draw(Painter painter)
        {
            Draws++;
            painter.FillRect(RectTransform.Rect, Color.Coral.WithAlpha(0.5f + Shade % 2 * 0.5f));
        }
    }
}
