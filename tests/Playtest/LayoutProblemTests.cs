/*
 * Lays out small canvases from scene text, lets frames pass so that the layout exists, and asks
 * the driver for its list of problems. A null expectation means an empty list; otherwise there
 * must be exactly one entry, so a correct finding with a false alarm beside it fails too. The
 * cases pair a fault with a near neighbour that must be left alone.
 */
namespace FalseFloor.Tests;

public sealed class LayoutProblemTests : GameTest
{
    /// <summary>
    /// Positions are offsets of the widget's centre from its anchor. At 20 above the top edge, a
    /// label 100 high reaches from 30 below the edge to 70 above and is cut; at 400 it is wholly
    /// outside and counts as scrolled away, not as a fault.
    /// </summary>
    [Theory]
    [InlineData("rect: {size: [400, 100]}, Label: {text: Fits}, Button: {}", null)]
    [InlineData("rect: {size: [30, 10]}, Label: {text: Far too long for its box}", "overflows")]
    [InlineData("rect: {size: [400, 100]}, Label: {text: \"\\u13A3\"}", "no glyph")]
    [InlineData("rect: {anchor: right, at: [50, 0], size: [200, 100]}, Label: {text: Go}, Button: {}", "off the screen")]
    [InlineData("rect: {anchor: top, at: [0, 20], size: [200, 100]}, Label: {text: Test ad}", "cut by the edge of the window")]
    [InlineData("rect: {anchor: top, at: [0, 400], size: [200, 100]}, Label: {text: Scrolled away}", null)]
    public void The_proofreader_finds_what_a_player_would(string widget, string? problem)
    {
        Spawn($"{{rect: {{anchor: fill}}, Canvas: {{}}, children: [{{name: Widget, {widget}}}]}}");
        Driver.Step();

        if (problem is null)
            Assert.Empty(Driver.FindLayoutProblems());
        else
            Assert.Contains(problem, Assert.Single(Driver.FindLayoutProblems()));
    }

    /// <summary>Two buttons, or a button and a picture hung from the top of the screen, on a screen with a ground line.</summary>
    [Theory]
    [InlineData("{name: A, rect: {at: [-110, 0], size: 200}, Shape: {}, Button: {}}", "{name: B, rect: {at: [110, 0], size: 200}, Shape: {}, Button: {}}", null)]
    [InlineData("{name: A, rect: {at: [-95, 0], size: 200}, Shape: {}, Button: {}}", "{name: B, rect: {at: [95, 0], size: 200}, Shape: {}, Button: {}}", "A (Button) touches B (Button)")]
    [InlineData("{name: A, rect: {at: [0, 300], size: 200}, Shape: {}, Button: {}}", "{name: String, rect: {anchor: top, pivot: [0.5, 1], at: [98, 0], size: [6, 300]}, Image: {}}", "String (Image) touches A (Button)")]
    [InlineData("{name: A, rect: {size: 200}, Shape: {}, Button: {}}", "{name: Glow, rect: {at: [90, 0], size: 200}, Image: {color: white 0.3}}", null)]
    [InlineData("{name: Tile, rect: {size: 200}, Shape: {}, Button: {}, children: [{name: Badge, rect: {at: [100, 100], size: 40}, Shape: {}}]}", "{name: Far, rect: {at: [400, 0], size: 40}, Shape: {}}", null)]
    public void Controls_must_not_touch_each_other_or_a_picture_from_elsewhere(string first, string second, string? problem)
    {
        // The ground line is present in each case, so it must never be reported itself. Buttons
        // 200 wide at -110 and 110 leave a gap of 20, while at -95 and 95 they overlap by 10. The
        // string spans 95 to 101 and so cuts into a button that ends at 100. A faint glow and a
        // button's own badge may overlap it.
        Spawn($"{{rect: {{anchor: fill}}, Canvas: {{}}, children: [{{name: Ground, rect: {{anchor: fill-bottom, size: 40}}, Shape: {{}}}}, {first}, {second}]}}");
        Driver.Step();

        if (problem is null)
            Assert.Empty(Driver.FindLayoutProblems());
        else
            Assert.Contains(problem, Assert.Single(Driver.FindLayoutProblems()));
    }

    /// <summary>
    /// The view is 300 high, so its top is at 150. A chip 36 high at 130 spans 112 to 148, over the
    /// first tile; raised by 160 it spans 272 to 308 and is clear of the list.
    /// </summary>
    [Theory]
    [InlineData(160, null)]
    [InlineData(0, "Chip (Shape) covers the tile First (Button)")]
    public void Nothing_may_lie_over_a_tile_of_a_scrolling_list(float chipAbove, string? problem)
    {
        Spawn($$$"""
            rect: {anchor: fill}
            Canvas: {}
            children:
              - use: ui/ScrollView
                size: [400, 300]
                children:
                  - {name: First, rect: {size: [360, 120]}, Shape: {}, Button: {}}
                  - {name: Second, rect: {size: [360, 120]}, Shape: {}, Button: {}}
              - {name: Chip, rect: {at: [0, {{{130 + chipAbove}}}], size: [84, 36]}, Shape: {}}
            """);
        Driver.Step(2);

        if (problem is null)
            Assert.Empty(Driver.FindLayoutProblems());
        else
            Assert.Contains(problem, Assert.Single(Driver.FindLayoutProblems()));
    }
}
