/*
 * Shows each matching screen once per window size, saves a picture and collects the layout
 * problems found there. Run picks the screens and counts the failures, while Photograph does one
 * screen at one size with a driver of its own and returns its problems as text.
 */
namespace FalseFloor.Playtest;

/// <summary>Takes a picture of every screen in a wide and a tall window, and proofreads each.</summary>
sealed class GalleryVerb : IVerb
{
    static readonly Vector2Int[] s_sizes = [new(1280, 720), new(540, 960)];

    public string Name => "gallery";
    public string Usage => "gallery DIR [NAME]   a picture of every screen, or of those with NAME in their name";

    public VerbReport Run(CommandLine commandLine, PlaytestSetup setup, TextWriter output)
    {
        var arguments = commandLine.TakeRest(2);
        string folder = arguments.FirstOrDefault() ?? throw new LaunchException("gallery needs a folder for its pictures.");
        string filter = arguments.ElementAtOrDefault(1) ?? "";
        var exhibits = setup.FindExhibits().FindAll(exhibit => exhibit.Name.Contains(filter, StringComparison.OrdinalIgnoreCase));
        if (exhibits.Count == 0)
            throw new LaunchException($"No screen has '{filter}' in its name.");

        int failed = 0;
        foreach (var exhibit in exhibits)
        {
            // ToList takes both pictures here and once only; the lazy query would take them again
            // with each use.
            var problems = s_sizes.SelectMany(size => Photograph(exhibit, size, setup, folder)).ToList();
            output.WriteLine($"{(problems.Count == 0 ? "ok    " : "FAILED")} {exhibit.Name}");
            problems.ForEach(problem => output.WriteLine($"         {problem}"));
            // A screen counts as one failure, even with problems in both sizes.
            failed += problems.Count == 0 ? 0 : 1;
        }
        return new(failed == 0, new { screens = exhibits.Count, failed });
    }

    static IEnumerable<string> Photograph(Exhibit exhibit, Vector2Int size, PlaytestSetup setup, string folder)
    {
        string shape = $"{size.X}x{size.Y}";
        try
        {
            using var driver = setup.CreateDriver();
            driver.Options = driver.Options with { WindowSize = size };
            exhibit.Show(driver);
            driver.Shot(Path.Combine(folder, $"{exhibit.Name}-{shape}.png"));

            var problems = driver.FindLayoutProblems();
            // Checked after the shot, since a screen that closed itself would leave a picture of
            // something else.
            if (!exhibit.IsShowing)
                problems.Add("The screen was gone before its picture was taken.");
            return problems.Select(problem => $"{shape}: {problem}");
        }
        catch (Exception exception) when (exception is not LaunchException)
        {
            // One broken screen must not hide the others.
            return [$"{shape}: {(PlaytestException.IsFailure(exception) ? exception.Message : exception)}"];
        }
    }
}
