/*
 * Builds shell widgets on a canvas, works them through clicks, drags or direct calls, and compares
 * what is showing once they have had time to settle. Most checks reduce the canvas to a few
 * values, such as the names of the active objects and the number of the lit tab, so that one
 * comparison covers both what must show and what must not.
 */
namespace FalseFloor.Tests;

public sealed class ShellWidgetTests : WidgetTest
{
    /// <summary>
    /// The empty last line makes the text end in a line break, so that the entries appended to it
    /// start on a line of their own.
    /// </summary>
    const string Tabs = """
        - {use: ui/Tab, name: Tab0, at: [-300, 400]}
        - {use: ui/Tab, name: Tab1, at: [0, 400]}
        - {use: ui/Tab, name: Tab2, at: [300, 400]}

        """;

    /// <summary>
    /// The names come back in the order they were asked for, not in canvas order, and an object
    /// that is missing fails the test.
    /// </summary>
    static string Active(Canvas canvas, params string[] names) =>
        string.Join(' ', names.Where(name => canvas.Transform.Find(name)!.GameObject.ActiveSelf));

    /// <summary>
    /// Single throws unless exactly one tab is lit, so each reading also proves that the others are
    /// dark.
    /// </summary>
    static int LitTab(Canvas canvas) =>
        canvas.GetComponentsInChildren<SwitchTabButton>().Single(tab => tab.Transform.Find("Open")!.GameObject.ActiveSelf).Id;

    [Fact]
    public void ATabMenuShowsOneTab()
    {
        var canvas = Show(Tabs + """
            - SwitchTabMenu: {tabButtons: [Tab0, Tab1, Tab2], tabObjects: [A, B, C], setupOnAwake: true}
              children: [{name: A}, {name: B}, {name: C}]
            """);
        Assert.Equal(("A", 0), (Active(canvas, "A", "B", "C"), LitTab(canvas)));
        Driver.Click("Tab2");
        Assert.Equal(("C", 2), (Active(canvas, "A", "B", "C"), LitTab(canvas)));
    }

    [Fact]
    public void TabsAndPagesFollowEachOther()
    {
        var canvas = Show(Tabs + """
            - name: Pages
              rect: {size: 600}
              PagedScrollView: {content: Row}
              SwitchTabMenuHorizontalScrollSnap: {tabButtons: [Tab0, Tab1, Tab2], autoActiveTab: 1, setupOnAwake: true}
              children:
                - name: Row
                  RowLayout: {}
                  SizeFitter: {width: true}
                  children: [{name: A, rect: {size: 600}}, {name: B, rect: {size: 600}}, {name: C, rect: {size: 600}}]
            """);
        // A page is at rest when its centre is at x 0, rounded to a whole unit to allow for what
        // is left of the scrolling.
        void AssertRestsOn(string page, int tab)
        {
            Driver.Wait(1);
            Assert.Equal((0, tab), (MathF.Round(canvas.Transform.Find(page)!.Position.X), LitTab(canvas)));
        }

        AssertRestsOn("B", 1);
        // The drag goes 150 to the left, a quarter of a 600 wide page, and that is enough to turn
        // it. The tab must follow the page here, and the page must follow the tab after the click
        // below.
        Driver.Drag(Pixel(100, 0), Pixel(-50, 0));
        AssertRestsOn("C", 2);
        Driver.Click("Tab0");
        AssertRestsOn("A", 0);
    }

    /// <summary>
    /// The child nearest the pivot wins. A drag of 40 puts A, B and C at -60, 40 and 140, so B
    /// snaps back; -300 puts C nearest at -200, and 400 puts A nearest at 300. At either end the
    /// button that would lead past it is hidden.
    /// </summary>
    [Theory]
    [InlineData(40, "B", "Next Previous")]
    [InlineData(-300, "C", "Previous")]
    [InlineData(400, "A", "Next")]
    public void AFocusListSnapsTheChildAtThePivot(float drag, string snapped, string buttons)
    {
        var canvas = Show("""
            - {use: ui/Button, name: Next, at: [300, 400]}
            - {use: ui/Button, name: Previous, at: [-300, 400]}
            - rect: {size: 600}
              ScrollView: {content: Strip, horizontal: true, vertical: false, inertia: false, bounded: false}
              EventOnEndDragControl: {eventOnEndDrag: OnEndDrag}
              ScrollViewFocusObject: {btnNext: Next, btnPrev: Previous, content: Strip, pivotCenter: ., childWidth: 100, childs: [A, B, C]}
              children:
                - {name: Strip, children: [{name: A, at: [-100, 0]}, {name: B}, {name: C, at: [100, 0]}]}
            """);
        Driver.Drag(Pixel(0, 0), Pixel(drag, 0));
        Driver.Wait(0.5f);
        Assert.Equal(0, canvas.Transform.Find(snapped)!.Position.X, 0.01f);
        Assert.Equal(buttons, Active(canvas, "Next", "Previous"));
    }

    /// <summary>
    /// A random turn leaves out the sprite that is showing, so two sprites can only alternate and
    /// the result is certain. A single sprite has no other to turn to and must simply stay.
    /// </summary>
    [Theory]
    [InlineData("icons/up, icons/down, icons/left", "false", "up down left up")]
    [InlineData("icons/up, icons/down", "true", "down up down up")]
    [InlineData("icons/up", "true", "up up up up")]
    public void AFlipBookTurnsItsPages(string sprites, string random, string expected)
    {
        var image = Show($$"""
            - Image: {}
              FrameByFrameEffect: {sprites: [{{sprites}}], allowRandomSprite: {{random}}, minTimeDelay: 0.11, maxTimeDelay: 0.11}
            """).GetComponentInChildren<Image>()!;
        var shown = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            shown.Add(Path.GetFileName(image.Sprite!.Address));
            // Seven frames last about 0.117 seconds, just over the delay of 0.11, so each pass
            // sees one turn of the page.
            Driver.Step(7);
        }
        Assert.Equal(expected, string.Join(' ', shown));
    }

    [Fact]
    public void CreditsPlayOneAtATime()
    {
        var canvas = Show("""
            - {name: A, CanvasGroup: {alpha: 0}}
            - {name: B, CanvasGroup: {alpha: 0}}
            - UIGameCreditController: {elementsData: [{element: A, targetAlpha: 1, timeBeforeReset: 2}, {element: B, targetAlpha: 1}]}
            """);
        var credits = canvas.GetComponentInChildren<UIGameCreditController>()!;
        (float, float) PlayAndWait()
        {
            credits.TriggerPlay();
            Driver.Wait(1.8f);
            return (Find<CanvasGroup>(canvas, "A").Alpha, Find<CanvasGroup>(canvas, "B").Alpha);
        }

        // The second trigger comes 1.8 seconds in, before A's 2 seconds are over, and starts
        // nothing: A fades and B stays dark. The third finds the screen free and brings B.
        Assert.Equal([(1, 0), (0, 0), (0, 1)], [PlayAndWait(), PlayAndWait(), PlayAndWait()]);
    }

    [Fact]
    public void AWorldSpriteShowsInAnImage()
    {
        Spawn("""
            children:
              - {name: Coin, at: [50, 50], SpriteRenderer: {sprite: icons/coin}}
              - {name: Eye, Camera: {backgroundColor: clear}}
              - Canvas: {}
                children:
                  - {rect: {size: 400}, Image: {}, SpriteRendererToUi: {renderCamera: Eye, spriteRenderer: Coin}}
            """);
        Driver.Step();
        using var picture = Graphics.Capture();
        // Gold is told by much red and little blue, which leaves room for shading. The coin stands
        // away from the origin, so the picture has to be brought to the middle of the screen.
        Assert.True(picture.GetPixel(640, 360) is { R: > 0.8f, B: < 0.6f }, "The middle of the screen should be gold.");
    }
}
