namespace FalseFloor.Tests;

public sealed class LayoutProblemTests : GameTest
{
    [Theory]
    [InlineData("rect: {size: [400, 100]}, Label: {text: Fits}, Button: {}", null)]
    [InlineData("rect: {size: [30, 10]}, Label: {text: Far too long for its box}", "overflows")]
    [InlineData("rect: {size: [400, 100]}, Label: {text: \"\\u13A3\"}", "no glyph")]
    [InlineData("rect: {anchor: right, at: [50, 0], size: [200, 100]}, Label: {text: Go}, Button: {}", "off the screen")]
    public void The_proofreader_finds_what_a_player_would(string widget, string? problem)
    {
        Spawn($"{{rect: {{anchor: fill}}, Canvas: {{}}, children: [{{name: Widget, {widget}}}]}}");
        Driver.Step();

        if (problem is null)
            Assert.Empty(Driver.FindLayoutProblems());
        else
            Assert.Contains(problem, Assert.Single(Driver.FindLayoutProblems()));
    }
}
