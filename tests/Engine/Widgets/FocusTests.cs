/*
 * Checks which widget holds the keyboard focus and which canvas receives keys, by showing widgets,
 * tapping keys and reading Focused. Menu is a layout shared by several tests, and those about
 * popups show a second canvas over it with a higher order to see whether it takes the focus. The
 * last test measures memory instead, over repeated steps and draws.
 */
namespace FalseFloor.Tests;

public sealed class FocusTests : WidgetTest
{
    const string Menu = """
        - {use: ui/IconButton, name: Corner, icon: home, anchor: top-left}
        - {use: ui/Button, name: Left, at: [-200, 0]}
        - {use: ui/Button, name: Right, at: [200, 0]}
        - {use: ui/Button, name: Off, at: [0, -150], Button: {interactable: false}}
        - {use: ui/Button, name: Play, at: [0, -300], size: [600, 140]}
        """;

    [Fact]
    public void StartsOnTheLargestButtonAndMovesByPosition()
    {
        Show(Menu);
        Assert.Equal("Play", Focused);

        // Up from Play skips Off, which lies in between but is not interactable; a second Right
        // stays put.
        foreach (var (key, expected) in new[] { (Key.Up, "Left"), (Key.Right, "Right"), (Key.Right, "Right"), (Key.Up, "Corner") })
        {
            Driver.Tap(key);
            Assert.Equal(expected, Focused);
        }
    }

    [Fact]
    public void UpAndDownGoToTheNearestRowBeforeOneThatLinesUpBetter()
    {
        // As in the settings: a switch at the right end of its row, a button in the middle below, and a pair under that.
        Show("""
            - {use: ui/Switch, name: Switch, at: [330, -75], first: true}
            - {use: ui/Button, name: Middle, at: [0, -198], size: [390, 104]}
            - {use: ui/Button, name: Left, at: [-205, -326], size: [390, 104]}
            - {use: ui/Button, name: Right, at: [205, -326], size: [390, 104]}
            """);
        // Right, at 205, lines up with the switch at 330 better than Middle at 0 does, yet Down
        // must stop at Middle's row first.
        foreach (var (key, expected) in new[] { (Key.Down, "Middle"), (Key.Down, "Left"), (Key.Right, "Right"), (Key.Up, "Middle"), (Key.Up, "Switch") })
        {
            Driver.Tap(key);
            Assert.Equal(expected, Focused);
        }
    }

    [Fact]
    public void APopupTakesKeysAndClicksAndGivesTheFocusBack()
    {
        var menu = Show(Menu);
        var presses = RecordPresses();
        // Moves the focus off its starting place, so that its return to Left later shows it was
        // remembered and not chosen anew.
        Driver.Tap(Key.Up);

        var popup = Show("""
            - use: ui/Dim
            - {use: ui/Button, name: No, at: [-200, 300]}
            - {use: ui/Button, name: Yes, at: [200, 300], first: true}
            """, order: 10);
        // Nothing in the popup is below Yes, so Down must leave the focus there and not reach the
        // menu.
        Driver.Tap(Key.Down);
        Driver.Tap(Key.Enter);
        Assert.Contains("'Dim' covers it", Assert.Throws<PlaytestException>(() => Driver.Click("Play")).Message);
        Assert.Equal((false, true, false), (menu.HasKeys, popup.HasKeys, Focus.WorldHasKeys));

        popup.GameObject.Destroy();
        Driver.Step();
        Driver.Tap(Key.Enter);
        Assert.Equal(["Yes", "Left"], presses);
        Assert.True(menu.HasKeys);
    }

    /// <summary>
    /// A clear Dim still blocks the whole screen, so the menu loses the focus though nothing above
    /// can take it, hence null.
    /// </summary>
    [Theory]
    [InlineData("{use: ui/Dim, color: clear}", null)]
    [InlineData("{use: ui/Dim, CanvasGroup: {blocksRaycasts: false}}", "Play")]
    [InlineData("{use: ui/Button, size: 900, Button: {focusable: false}}", "Play")]
    [InlineData("{use: ui/Button, CanvasGroup: {alpha: 0}}", "Play")]
    [InlineData("{use: ui/Button, at: [3000, 0]}", "Play")]
    public void OnlyAFullScreenBlockerOrAUsableWidgetTakesTheFocusAway(string above, string? expected)
    {
        Show(Menu);
        Show($"- {above}", order: 10);
        Assert.Equal(expected, Focused);
    }

    [Fact]
    public void ATextFieldKeepsItsKeysUntilTheEditingEnds()
    {
        var canvas = Show("""
            - {use: ui/TextField, limit: 4, first: true}
            - {use: ui/Button, at: [-500, 0]}
            """);
        var field = Find<TextField>(canvas, "TextField");
        Driver.Tap(Key.Enter);
        Driver.Type("a😀cde");
        Driver.Tap(Key.Left);
        Driver.Tap(Key.Backspace);
        Driver.Type("b");
        // The limit counts UTF-16 units: a, the emoji's two and c make 4, so d and e are dropped.
        // Left puts the caret before c, Backspace removes both halves of the emoji, and b goes in
        // its place.
        Assert.Equal(("abc", "TextField", false), (field.Text, Focused, canvas.HasKeys));

        Driver.KeyDown(Key.Escape);
        Driver.Step();
        // Escape ends the editing and is used up by it, so it does not count as Back too.
        Assert.Equal((false, false, true), (field.IsEditing, Input.Back.Pressed, canvas.HasKeys));
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        Show("- use: ui/Background\n" + Menu);
        Show("- {use: ui/ScrollGrid, children: [{use: ui/Switch}, {use: ui/Slider}, {use: ui/ProgressBar, text: 4/10}]}");
        using var target = new RenderTexture(Screen.Size);
        Driver.MovePointer(Pixel(0, -300));

        long Allocated()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 12; frame++)
            {
                Application.Step();
                Graphics.Draw(target);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first round lets caches and compiled code be made, so that the second counts steady
        // frames alone.
        Allocated();
        Assert.Equal(0, Allocated());
    }
}
