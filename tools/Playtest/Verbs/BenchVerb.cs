/*
 * Times the drawing and loading of the game and returns the figures as a report that passes
 * whatever they say. Run either hands over to a BenchSurvey for --all, or measures one subject:
 * the named screen, or a StageSubject if none is named. Benchmark does the measuring on a driver
 * that it shares with the subject. The order matters, because the time to the first frame runs
 * from the start of the process and would include whatever was done before it.
 */
using System.Diagnostics;
using FalseFloor.Game;

namespace FalseFloor.Playtest;

/// <summary>
/// Measures the heaviest stage, or one screen, or every screen and the heaviest stages. Each frame time is also given against
/// a bare loop of drawing timed in the same run. It reports figures and judges none of them.
/// </summary>
sealed class BenchVerb : IVerb
{
    const double BytesPerMegabyte = 1024 * 1024;

    public string Name => "bench";
    public string Usage => "bench [SCREEN | --all [NAME]] [--loads N]  frame time, speed, allocation, load time and memory";

    public VerbReport Run(CommandLine commandLine, PlaytestSetup setup, TextWriter output)
    {
        if (commandLine.TakeFlag("--all"))
            return MeasureAll(setup, commandLine.TakeRest(1).SingleOrDefault() ?? "", output);

        int loads = commandLine.TakeValue<int>("--loads") ?? 0;
        string? screen = commandLine.TakeRest(1).SingleOrDefault();
        // Finding the screen launches a game of its own, so it has to wait until the first frame
        // has been timed.
        double firstFrame = MeasureFirstFrame(setup);
        var exhibit = screen is null ? null : FindExhibit(setup, screen);

        using var driver = setup.CreateDriver();
        IBenchSubject subject = exhibit is null ? new StageSubject(driver) : new ScreenSubject(driver, exhibit);
        using var benchmark = new Benchmark(driver, subject);
        output.WriteLine($"Measuring {subject.Name} at {Screen.Width}x{Screen.Height}.");

        double floor = benchmark.MeasureFloor();
        double frame = benchmark.MeasureFrameTime();
        // The entries are measured in the order written, so the working set is read after the
        // speed, allocation and load measurements have run. A frame of 6 ms over a floor of 4 ms
        // gives a ratio of 1.5.
        var figures = new Dictionary<string, double>
        {
            ["frame_p99_ms"] = Math.Round(frame, 2),
            ["floor_ms"] = Math.Round(floor, 2),
            ["frame_ratio"] = Math.Round(frame / floor, 3),
            ["sim_speed"] = Math.Round(benchmark.MeasureSpeed()),
            ["bytes_per_frame"] = Math.Round(benchmark.MeasureSteadyAllocation(), 1),
            ["stage_load_ms"] = Math.Round(benchmark.MeasureWarmLoad(), 2),
            ["first_frame_ms"] = Math.Round(firstFrame),
            ["rss_mb"] = Megabytes(Environment.WorkingSet),
        };
        // These three figures appear only when --loads is above 0. They come last, so the extra
        // loads do not raise rss_mb.
        if (loads > 0)
        {
            var (before, after) = benchmark.MeasureMemoryOverLoads(loads);
            (figures["loads"], figures["rss_mb_before_loads"], figures["rss_mb_after_loads"]) = (loads, Megabytes(before), Megabytes(after));
        }
        return new(Passed: true, figures);
    }

    static VerbReport MeasureAll(PlaytestSetup setup, string filter, TextWriter output)
    {
        var survey = new BenchSurvey(setup, filter, output);
        survey.Run();
        var worst = survey.Subjects.MaxBy(survey.RatioOf)!;
        // DefaultIfEmpty keeps Max from throwing when the filter leaves no still subject; the
        // ratio is then reported as 0.
        var still = survey.Subjects.Where(subject => subject.Still).Select(survey.RatioOf).DefaultIfEmpty(0).Max();
        return new(Passed: true, new
        {
            subjects = survey.Subjects.Count,
            floor_ms = Math.Round(survey.FloorMs, 2),
            worst_ratio = Math.Round(survey.RatioOf(worst), 3),
            worst = worst.Name,
            max_bytes_per_frame = Math.Round(survey.Subjects.Max(subject => subject.BytesPerFrame), 1),
            still_ratio = Math.Round(still, 3),
            closing = survey.Subjects.Where(subject => subject.ClosedAfter is not null).Select(subject => subject.Name).ToList(),
        });
    }

    static double Megabytes(long bytes) => Math.Round(bytes / BytesPerMegabyte);

    static Exhibit FindExhibit(PlaytestSetup setup, string screen) =>
        setup.FindExhibits().Find(exhibit => exhibit.Name == screen) ?? throw new LaunchException($"There is no screen '{screen}'.");

    /// <summary>Counts from the start of the process, so it has to come before anything else is launched.</summary>
    static double MeasureFirstFrame(PlaytestSetup setup)
    {
        using var driver = setup.CreateDriver();
        driver.Launch(GameInfo.FirstScene);
        driver.Step();
        driver.Capture().Dispose();
        // The span also holds the start of the runtime and the reading of the command line, not
        // just the launch and the first step.
        return (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }
}
