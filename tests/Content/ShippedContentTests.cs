/*
 * Holds the shipped content to two rules: the content check must report no problem, and the themes
 * must form one numbered run with layered skies.
 */
namespace FalseFloor.Tests;

public sealed class ShippedContentTests : GameTest
{
    const int FewestThemes = 8;

    [Fact]
    public void Every_content_file_loads()
    {
        var problems = ContentCheck.Run();
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    // Stages pick a theme by number, so a gap would leave ten stages without one.
    [Fact]
    public void Themes_are_numbered_from_0_without_gaps_and_each_has_a_layered_sky()
    {
        var themes = Resources.LoadAll<ThemeData>(ThemeData.Folder).OrderBy(theme => theme.IndexLevel).ToList();

        Assert.InRange(themes.Count, FewestThemes, int.MaxValue);
        // Sorting first lets this one comparison catch gaps and duplicates: levels 0, 1, 1 differ
        // from 0, 1, 2.
        Assert.Equal(Enumerable.Range(0, themes.Count), themes.Select(theme => theme.IndexLevel));
        Assert.All(themes, theme => Assert.True(theme.Backdrop!.Instantiate().RequireComponent<Backdrop>().Layers.Count >= 2));
    }
}
