/*
 * Checks a scroll view of twenty items by pointer, focus and arrow keys. ShowList builds it with
 * one button, Below, outside the list, and the tests read how far it has scrolled from
 * NormalizedPosition, which falls to 0 at the end of the list. Waits give coasting and scrolling
 * time to settle before the assertions.
 */
namespace FalseFloor.Tests;

public sealed class ScrollViewTests : WidgetTest
{
    /// <summary>
    /// Below is wrapped in a string expression because a raw string with one dollar sign cannot
    /// hold literal braces.
    /// </summary>
    ScrollView ShowList(string item) => Show($"""
        - use: ui/ScrollView
          size: [600, 400]
          children: [{string.Join(", ", Enumerable.Range(0, 20).Select(i => $"{{use: {item}, name: Item{i}}}"))}]
        - {"{use: ui/Button, name: Below, at: [0, -300], size: [200, 100]}"}
        """).GetComponentInChildren<ScrollView>()!;

    [Fact]
    public void ADragScrollsWithoutClickingThenCoastsAndStaysWithinTheEdges()
    {
        var list = ShowList("ui/Button");
        var presses = RecordPresses();
        Driver.Drag(Pixel(0, -150), Pixel(0, 150));
        float released = list.NormalizedPosition.Y;
        Driver.Wait(3);
        Assert.InRange(list.NormalizedPosition.Y, 0.1f, released - 0.1f);

        // Goes back to the top first, so that the downward drag pulls past the edge and the list
        // must return to 0.
        Driver.Scroll(100);
        Driver.Wait(1);
        Driver.Drag(Pixel(0, 150), Pixel(0, -150));
        Driver.Wait(2);
        Assert.Equal(0, list.Content.AnchoredPosition.Y, 0.01f);
        Assert.Empty(presses);
    }

    [Fact]
    public void TheFocusWalksTheListToItsEndAndStaysInSight()
    {
        ShowList("ui/Button");
        Assert.DoesNotContain("Item19", Driver.Buttons);
        for (int i = 0; i < 19; i++)
            Driver.Tap(Key.Down);
        Driver.Wait(1);
        Assert.Equal("Item19", Focused);
        Assert.Contains("Item19", Driver.Buttons);

        Driver.Tap(Key.Down);
        Assert.Equal("Below", Focused);
        Driver.Click("Item3");
        Assert.Equal("Item3", Focused);
    }

    [Fact]
    public void AListWithoutButtonsIsScrolledByTheArrows()
    {
        var list = ShowList("ui/Card");
        Driver.Tap(Key.Down, frames: 400);
        Assert.Equal(0, list.NormalizedPosition.Y, 0.001f);
    }
}
