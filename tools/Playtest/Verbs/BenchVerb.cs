using System.Diagnostics;
using FalseFloor.Game;

namespace FalseFloor.Playtest;

/// <summary>Measures one screen, drawn on the processor. It reports figures and judges none of them.</summary>
sealed class BenchVerb : IVerb
{
    const string DefaultScreen = GameInfo.FirstScene;
    const int WarmUpFrames = 600;
    const int DrawnFrames = 1200;
    const int UndrawnFrames = 6000;
    const int Loads = 5;
    const double Percentile = 0.99;
    const double BytesPerMegabyte = 1024 * 1024;

    public string Name => "bench";
    public string Usage => "bench [SCREEN]       frame time, speed, allocation, load time and memory";

    public VerbReport Run(CommandLine commandLine, PlaytestSetup setup, TextWriter output)
    {
        string screen = commandLine.TakeRest(1).SingleOrDefault() ?? DefaultScreen;
        double firstFrame = MeasureFirstFrame(setup);
        var exhibit = setup.FindExhibits().Find(exhibit => exhibit.Name == screen) ?? throw new LaunchException($"There is no screen '{screen}'.");

        using var driver = setup.CreateDriver();
        exhibit.Show(driver);
        var (frameTime, bytesPerFrame) = MeasureDrawnFrames(driver);
        double speed = MeasureSpeed(driver);
        double load = MeasureWarmLoad(driver, exhibit);

        output.WriteLine($"Measured {exhibit.Name} at {Screen.Width}x{Screen.Height}.");
        return new(Passed: true, new
        {
            frame_p99_ms = Math.Round(frameTime, 2),
            sim_speed = Math.Round(speed),
            bytes_per_frame = Math.Round(bytesPerFrame, 1),
            stage_load_ms = Math.Round(load, 2),
            first_frame_ms = Math.Round(firstFrame),
            rss_mb = Math.Round(Environment.WorkingSet / BytesPerMegabyte),
        });
    }

    /// <summary>Counts from the start of the process, so it has to come before anything else is launched.</summary>
    static double MeasureFirstFrame(PlaytestSetup setup)
    {
        using var driver = setup.CreateDriver();
        driver.Launch(GameInfo.FirstScene);
        driver.Step();
        driver.Capture().Dispose();
        return (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }

    static (double Milliseconds, double Bytes) MeasureDrawnFrames(GameDriver driver)
    {
        using var picture = new RenderTexture(Screen.Size);
        double[] times = new double[DrawnFrames];
        for (int frame = 0; frame < WarmUpFrames; frame++)
            TimeDrawnFrame(driver, picture);

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < DrawnFrames; frame++)
            times[frame] = TimeDrawnFrame(driver, picture);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Array.Sort(times);
        return (times[(int)(DrawnFrames * Percentile)], (double)allocated / DrawnFrames);
    }

    static double TimeDrawnFrame(GameDriver driver, RenderTexture picture)
    {
        long start = Stopwatch.GetTimestamp();
        driver.Step();
        Graphics.Draw(picture);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Seconds of play for each second that passes, without drawing.</summary>
    static double MeasureSpeed(GameDriver driver) => UndrawnFrames * Time.RealDeltaTime / Timed(() => driver.Step(UndrawnFrames)).TotalSeconds;

    /// <summary>The median time to open the screen again.</summary>
    static double MeasureWarmLoad(GameDriver driver, Exhibit exhibit)
    {
        var times = new List<double>();
        for (int load = 0; load < Loads; load++)
        {
            times.Add(Timed(() => exhibit.Open(driver)).TotalMilliseconds);
            driver.Wait(1);
        }
        return times.Order().ElementAt(Loads / 2);
    }

    static TimeSpan Timed(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start);
    }
}
