using System.Diagnostics;
using FalseFloor.Game;

namespace FalseFloor.Playtest;

/// <summary>Measures the heaviest stage, or one screen. It reports figures and judges none of them.</summary>
sealed class BenchVerb : IVerb
{
    const double BytesPerMegabyte = 1024 * 1024;

    public string Name => "bench";
    public string Usage => "bench [SCREEN] [--loads N]  frame time, speed, allocation, load time and memory";

    public VerbReport Run(CommandLine commandLine, PlaytestSetup setup, TextWriter output)
    {
        int loads = commandLine.TakeValue<int>("--loads") ?? 0;
        string? screen = commandLine.TakeRest(1).SingleOrDefault();
        double firstFrame = MeasureFirstFrame(setup);
        var exhibit = screen is null ? null : FindExhibit(setup, screen);

        using var driver = setup.CreateDriver();
        IBenchSubject subject = exhibit is null ? new StageSubject(driver) : new ScreenSubject(driver, exhibit);
        using var benchmark = new Benchmark(driver, subject);
        output.WriteLine($"Measuring {subject.Name} at {Screen.Width}x{Screen.Height}.");

        var figures = new Dictionary<string, double>
        {
            ["frame_p99_ms"] = Math.Round(benchmark.MeasureFrameTime(), 2),
            ["sim_speed"] = Math.Round(benchmark.MeasureSpeed()),
            ["bytes_per_frame"] = Math.Round(benchmark.MeasureSteadyAllocation(), 1),
            ["stage_load_ms"] = Math.Round(benchmark.MeasureWarmLoad(), 2),
            ["first_frame_ms"] = Math.Round(firstFrame),
            ["rss_mb"] = Megabytes(Environment.WorkingSet),
        };
        if (loads > 0)
        {
            var (before, after) = benchmark.MeasureMemoryOverLoads(loads);
            (figures["loads"], figures["rss_mb_before_loads"], figures["rss_mb_after_loads"]) = (loads, Megabytes(before), Megabytes(after));
        }
        return new(Passed: true, figures);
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
        return (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }
}
