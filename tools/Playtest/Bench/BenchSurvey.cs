using System.Diagnostics;

namespace FalseFloor.Playtest;

/// <summary>
/// Measures every screen of the gallery, posed as its exhibit poses it, and the heaviest stages, each against the floor. The
/// floor is timed for a while before each subject, so that all of it shares the load that the machine had during the run. A
/// filter leaves out the stages and the screens without it in their names.
/// </summary>
sealed class BenchSurvey(PlaytestSetup setup, string filter, TextWriter output)
{
    const int Stages = 3;
    const int WarmUpFrames = 30;
    const int MeasuredFrames = 240;
    const int StageWarmUpFrames = 300;
    const int StageFrames = 600;
    const int FloorWarmUpFrames = 10;
    const int FloorFrames = 60;

    readonly List<double> _floorTimes = [];
    readonly List<Measured> _subjects = [];
    RenderTexture? _picture;
    FloorLoop? _floor;

    /// <param name="ClosedAfter">The frames measured, when the screen closed by itself before the end.</param>
    /// <param name="LeftOut">Frames measured for time but not for bytes.</param>
    public record Measured(string Name, double FrameMs, double BytesPerFrame, bool Still, int? ClosedAfter = null, int LeftOut = 0);

    public double FloorMs => Percentile99(_floorTimes);
    public IReadOnlyList<Measured> Subjects => _subjects;

    public void Run()
    {
        foreach (var exhibit in setup.FindExhibits().Where(exhibit => exhibit.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)))
        {
            using var driver = setup.CreateDriver();
            exhibit.Show(driver);
            Report(MeasureScreen(driver, exhibit));
        }

        if (filter != "")
            return;
        using (var driver = setup.CreateDriver())
        {
            driver.StartUp();
            foreach (var subject in StageSubject.Heaviest(driver, Stages))
                Report(MeasureStage(driver, subject));
        }

        _floor?.Dispose();
        _picture?.Dispose();
    }

    public double RatioOf(Measured subject) => subject.FrameMs / FloorMs;

    void Report(Measured subject)
    {
        _subjects.Add(subject);
        string still = subject.Still ? "  still" : "";
        string closed = subject.ClosedAfter is { } frames ? $"  closes after {frames} frames" : "";
        string leftOut = subject.LeftOut > 0 ? $"  ({subject.LeftOut} left out)" : "";
        output.WriteLine($"{subject.Name,-32} {subject.FrameMs,6:0.00} ms  {subject.BytesPerFrame,6:0.0} B{still}{closed}{leftOut}");
    }

    /// <summary>
    /// Only the frames in which the exhibit's screen is showing count, so a screen that closes by itself, such as an ad that ends
    /// or the splash that hands over, is not charged with the screen that comes after it; such a subject is marked as closing.
    /// As with the stages' autosaves, a frame that writes the preferences or the error log, or reads a picture of vector art for
    /// the first time, is left out of the bytes, and each such frame is counted, so that one that comes often shows.
    /// </summary>
    Measured MeasureScreen(GameDriver driver, Exhibit exhibit)
    {
        var picture = Picture();
        TimeFloor(picture);
        for (int frame = 0; frame < WarmUpFrames; frame++)
            StepAndDraw(driver, picture);
        Graphics.FinishPictures();
        if (!exhibit.IsShowing)
            throw new PlaytestException($"{exhibit.Name} closed before it could be measured.");

        var times = new List<double>(MeasuredFrames);
        var bytes = new List<long>(MeasuredFrames);
        byte[] last = picture.Pixels.ToArray();
        bool still = true;
        int? closedAfter = null;
        for (int frame = 0; frame < MeasuredFrames; frame++)
        {
            int writes = Preferences.WriteCount;
            int read = Sprite.PicturesRead;
            int logged = driver.Logged.Count;
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            StepAndDraw(driver, picture);
            double elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            long allocatedNow = GC.GetAllocatedBytesForCurrentThread();
            if (!exhibit.IsShowing)
            {
                closedAfter = frame;
                break;
            }

            times.Add(elapsed);
            if (Preferences.WriteCount == writes && Sprite.PicturesRead == read && !LoggedAnError(driver, logged))
                bytes.Add(allocatedNow - allocated);
            if (!picture.Pixels.SequenceEqual(last))
            {
                still = false;
                picture.Pixels.CopyTo(last);
            }
        }
        return new(exhibit.Name, Percentile99(times), bytes.Count == 0 ? 0 : bytes.Average(), still, closedAfter, times.Count - bytes.Count);
    }

    static bool LoggedAnError(GameDriver driver, int before)
    {
        for (int entry = before; entry < driver.Logged.Count; entry++)
        {
            if (driver.Logged[entry].Level >= LogLevel.Error)
                return true;
        }
        return false;
    }

    Measured MeasureStage(GameDriver driver, StageSubject subject)
    {
        var picture = Picture();
        TimeFloor(picture);
        using var benchmark = new Benchmark(driver, subject, StageWarmUpFrames, StageFrames);
        double frame = benchmark.MeasureFrameTime();
        return new(subject.Name, frame, benchmark.MeasureSteadyAllocation(), Still: false);
    }

    static void StepAndDraw(GameDriver driver, RenderTexture picture)
    {
        driver.Step();
        Graphics.Draw(picture);
    }

    /// <summary>
    /// A screen with many pictures may have pushed the floor's out of the shared budget, so it is drawn until its copies are
    /// back before it is timed.
    /// </summary>
    void TimeFloor(RenderTexture picture)
    {
        _floor ??= new FloorLoop(picture);
        for (int round = 0; round < 2; round++)
        {
            _floor.TimeFrames(FloorWarmUpFrames);
            Graphics.FinishPictures();
        }
        _floorTimes.AddRange(_floor.TimeFrames(FloorFrames));
    }

    /// <summary>One canvas for the whole run, of the size that the screens have.</summary>
    RenderTexture Picture()
    {
        if (_picture is null || _picture.Size != Screen.Size)
        {
            _picture?.Dispose();
            _floor?.Dispose();
            _floor = null;
            _picture = new RenderTexture(Screen.Size);
        }
        return _picture;
    }

    internal static double Percentile99(List<double> times) => times.Count == 0 ? 0 : times.Order().ElementAt((int)(times.Count * 0.99));
}
