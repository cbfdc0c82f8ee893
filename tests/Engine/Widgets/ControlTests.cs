/*
 * Works buttons, toggles, sliders, layouts and still pictures as a user or game code would, then
 * checks the events raised, the rectangles laid out or the pixels drawn. A test builds its widgets
 * from YAML, mainly through Show, which also steps a frame, and then drives the pointer or keys or
 * sets properties. Pixel turns points in canvas units, counted from the centre, into screen
 * pixels.
 */
namespace FalseFloor.Tests;

public sealed class ControlTests : WidgetTest
{
    [Fact]
    public void TheTopmostButtonIsClickedOnlyIfThePressEndsOnIt()
    {
        Show("""
            - {use: ui/Button, name: Raised, Canvas: {overrideSorting: true, sortingOrder: 1}}
            - {use: ui/Button, name: Under, size: 600}
            """);
        var presses = RecordPresses();
        Time.Scale = 0;

        // Pressing on Raised and letting go on Under, which reaches 300 units from the centre,
        // must press neither; the two names come from the clicks that follow. Time stands still
        // throughout, so presses may not depend on scaled time.
        Driver.Drag(Pixel(0, 0), Pixel(0, 200));
        Driver.ClickAt(Pixel(0, 0));
        Driver.ClickAt(Pixel(0, 200));
        Assert.Equal(["Raised", "Under"], presses);
    }

    [Fact]
    public void AShapeCopiedFromItsLastPictureShowsEveryChangeAtOnce()
    {
        var canvas = Show("- {name: Box, rect: {size: [300, 200]}, Shape: {color: teal, radius: 40, outline: 6, outlineColor: gold}}");
        var shape = Find<Shape>(canvas, "Box");
        var box = shape.RectTransform;
        Color At(float x, float y)
        {
            using var picture = Driver.Capture();
            var pixel = Pixel(x, y);
            return picture.GetPixel((int)pixel.X, (int)pixel.Y);
        }

        // A stale picture would show the spot as it was before the change.
        (string What, Action Change, float X)[] changes =
        [
            ("its colour", () => shape.Color = Color.Coral, 0),
            ("its size", () => box.Size = new(500, 200), 200),
            ("its outline", () => shape.Outline = 120, 0),
            ("its fade", () => canvas.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f, 0),
        ];
        // The changes pile up on one shape. At x = 200 the spot is outside the box while it is 300
        // wide (edge at 150) and inside once it is 500 wide (edge at 250). The outline of 120
        // exceeds half the height, 100, and so reaches the centre.
        foreach (var (what, change, x) in changes)
        {
            // After a few frames the shape is copied from a picture of itself.
            for (int frame = 0; frame < 4; frame++)
                At(0, 0);
            var before = At(x, 0);
            change();
            Assert.True(At(x, 0) != before, $"{what} did not show");
        }
    }

    [Fact]
    public void AGradientCopiedFromItsLastPictureShowsEveryChangeAtOnce()
    {
        var canvas = Show("- {name: Shade, rect: {size: [300, 200]}, GradientFill: {color: teal, bottom: ink}}");
        var shade = Find<GradientFill>(canvas, "Shade");
        Color Top()
        {
            using var picture = Driver.Capture();
            // This is 5 units below the top edge of a box 200 tall, a fortieth of the way down, so
            // a little of the bottom colour is already mixed in and a change of Bottom shows here
            // too.
            var pixel = Pixel(0, 95);
            return picture.GetPixel((int)pixel.X, (int)pixel.Y);
        }

        foreach (var change in new Action[] { () => shade.Color = Color.Coral, () => shade.Bottom = Color.White })
        {
            for (int frame = 0; frame < 4; frame++)
                Top();
            var before = Top();
            change();
            Assert.NotEqual(before, Top());
        }
    }

    [Fact]
    public void AWorldCanvasIsSeenAndClickedThroughTheCamera()
    {
        var camera = Spawn("{tag: MainCamera, at: [10, 0], Camera: {}}").RequireComponent<Camera>();
        Spawn("{Canvas: {worldSpace: true}, at: [12, 1], scale: 0.01, children: [{use: ui/Button, name: Sign}]}");
        var presses = RecordPresses();

        // At a scale of 0.01 one world unit is 100 canvas units, so this click lands above the
        // button, and the single press recorded belongs to the next one.
        Driver.ClickAt(camera.WorldToScreenPoint(new(12, 2)));
        Driver.ClickAt(camera.WorldToScreenPoint(new(12, 1)));
        Assert.Equal(["Sign"], presses);

        using var picture = Graphics.Capture();
        var pixel = camera.WorldToScreenPoint(new(12, 1));
        Assert.Equal(Color.Teal, picture.GetPixel((int)pixel.X, (int)pixel.Y));
    }

    [Fact]
    public void OneToggleOfAGroupStaysOnAndEveryChangeIsRaised()
    {
        var canvas = Show("""
            - {name: Group, ToggleGroup: {}}
            - {use: ui/Toggle, name: A, group: Group, on: true, at: [0, 100]}
            - {use: ui/Toggle, name: B, group: Group}
            """);
        var changes = new List<string>();
        foreach (var toggle in canvas.GetComponentsInChildren<Toggle>())
            toggle.OnValueChanged.AddListener(on => changes.Add($"{toggle.Name} {on}"));

        Driver.Click("B");
        Driver.Click("B");
        Find<Toggle>(canvas, "A").IsOn = true;
        // The toggle that goes off reports first. The second click on B adds nothing, because the
        // group keeps its one toggle on.
        Assert.Equal(["A False", "B True", "B False", "A True"], changes);
    }

    [Fact]
    public void ASliderFollowsThePointerTheKeysAndCode()
    {
        var slider = Find<Slider>(Show("- {use: ui/Slider, max: 10}"), "Slider");
        var values = new List<float>();
        slider.OnValueChanged.AddListener(value => values.Add(MathF.Round(value, 2)));

        Driver.Drag(Pixel(0, 0), Pixel(600, 200), frames: 1);
        Driver.Tap(Key.Left);
        slider.Value = -3;
        // The press at the centre sets 5, the drag past the right end stops at 10, the key takes
        // off a tenth of the range, and -3 is raised to the minimum, 0.
        Assert.Equal([5, 10, 9, 0], values);
    }

    [Fact]
    public void NestedLayoutsFitAndFollowTheirChildren()
    {
        var canvas = Show("""
            - name: Column
              ColumnLayout: {spacing: 10, padding: 5, align: [0, 1]}
              SizeFitter: {width: true, height: true}
              children:
                - {name: Head, rect: {size: [50, 20]}}
                - name: Row
                  RowLayout: {spacing: 10}
                  SizeFitter: {width: true, height: true}
                  children: [{name: A, rect: {size: 40}}, {name: B, rect: {size: 40}}]
            """);
        Rect BoxOf(string name) => canvas.Transform.Find(name)!.GameObject.RectTransform.WorldRect;
        // Row is 40 + 10 + 40 = 90 wide, so Column is 100 by 80 with its padding and centred on
        // the canvas: Head starts at -50 + 5 = -45, and B at -45 + 50 = 5.
        Assert.Equal(new Rect(new(-45, 15), new(5, 35)), BoxOf("Head"));
        Assert.Equal(new Rect(new(5, -35), new(45, 5)), BoxOf("B"));

        canvas.Transform.Find("A")!.GameObject.SetActive(false);
        Driver.Step();
        // Without A, Row shrinks to 40 and Head's 50 sets the width: Column is 60 wide, and B
        // starts at -30 + 5 = -25.
        Assert.Equal(new Rect(new(-25, -35), new(15, 5)), BoxOf("B"));
    }

    [Fact]
    public void AStillPictureFollowsChangesToItsScenery()
    {
        var canvas = Show("- {rect: {anchor: fill}, StillPicture: {}, children: [{name: Sky, rect: {anchor: fill}, Image: {}}]}");
        // Makes the still picture once, so that the colour change has something out of date to
        // replace.
        Graphics.Capture().Dispose();
        Find<Image>(canvas, "Sky").Color = Color.Black;
        using var picture = Graphics.Capture();
        Assert.Equal(Color.Black, picture.GetPixel(5, 5));
    }

    [Fact]
    public void AStillPictureHidesWhatIsBelowOnlyWhereItsSceneryIsOpaque()
    {
        var canvas = Show("""
            - {rect: {anchor: fill}, Image: {color: coral}}
            - {rect: {anchor: fill}, StillPicture: {}, children: [{name: Sky, rect: {anchor: fill}, Image: {color: teal}}]}
            """);
        using (var solid = Graphics.Capture())
            Assert.Equal(Color.Teal.ToString(), solid.GetPixel(5, 5).ToString());

        // Made again with a see-through sky, the picture is blended over the coral beneath rather than put in its place.
        Find<Image>(canvas, "Sky").Color = Color.Teal.WithAlpha(0.5f);
        using var seeThrough = Graphics.Capture();
        var blended = seeThrough.GetPixel(5, 5);
        Assert.InRange(blended.R, (Color.Teal.R + Color.Coral.R) / 2 - 0.02f, (Color.Teal.R + Color.Coral.R) / 2 + 0.02f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void TheSafeSquareShowsInEveryWindowAndMasksCutWhatIsDrawn(int width, int height)
    {
        Show("""
            - {rect: {anchor: fill}, Image: {color: black}}
            - {rect: {size: 1060}, Mask: {}, children: [{rect: {size: 4000}, Image: {}}]}
            """);
        Screen.Resize(new(width, height));
        using var picture = Graphics.Capture();
        Color At(float x, float y) => picture.GetPixel((int)Pixel(x, y).X, (int)Pixel(x, y).Y);

        // The mask ends 530 units from the centre: near its corner, at 525, the white child shows,
        // while at 536 the child, though 4000 wide, is cut off and the black shows.
        Assert.Equal([Color.White, Color.Black, Color.Black], [At(525, -525), At(536, 0), At(0, -536)]);
    }
}
