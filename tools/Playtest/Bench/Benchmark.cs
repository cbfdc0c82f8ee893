using System.Diagnostics;

namespace FalseFloor.Playtest;

/// <summary>Takes the measurements of one subject, drawing on the processor.</summary>
sealed class Benchmark(GameDriver driver, IBenchSubject subject, int warmUpFrames = 600, int drawnFrames = 1200) : IDisposable
{
    const int FloorFrames = 600;
    const int UndrawnFrames = 6000;
    const int SettleFrames = 180;
    const int Loads = 9;
    const double Percentile = 0.99;

    readonly RenderTexture _picture = new(Screen.Size);

    public void Dispose() => _picture.Dispose();

    /// <summary>Milliseconds to step and draw one of the slowest frames of the exercise.</summary>
    public double MeasureFrameTime()
    {
        TimeFrames(warmUpFrames, drawn: true);
        var times = TimeFrames(drawnFrames, drawn: true);
        return times.Order().ElementAt((int)(times.Count * Percentile));
    }

    /// <summary>Milliseconds of one of the slowest frames of the bare loop, on the same canvas.</summary>
    public double MeasureFloor()
    {
        using var floor = new FloorLoop(_picture);
        floor.TimeFrames(FloorFrames);
        Graphics.FinishPictures();
        floor.TimeFrames(FloorFrames);
        var times = floor.TimeFrames(FloorFrames);
        return times.Order().ElementAt((int)(times.Count * Percentile));
    }

    /// <summary>Seconds of play for each second that passes, without drawing.</summary>
    public double MeasureSpeed() =>
        TimeSpan.FromSeconds(Time.RealDeltaTime).TotalMilliseconds / TimeFrames(UndrawnFrames, drawn: false).Average();

    /// <summary>Bytes allocated in stepping and drawing a frame, once the subject has settled and between autosaves.</summary>
    public double MeasureSteadyAllocation()
    {
        subject.Prepare();
        var bytes = new List<long>();
        for (int frame = 0; frame < drawnFrames && subject.IsLive; frame++)
        {
            subject.Fidget(frame);
            int writes = Preferences.WriteCount;
            long before = GC.GetAllocatedBytesForCurrentThread();
            driver.Step();
            Graphics.Draw(_picture);
            if (Preferences.WriteCount == writes)
                bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // A stage that comes for the player may cut this short, and the frame of a death is not a steady one.
        return bytes.SkipLast(1).Skip(Math.Min(SettleFrames, bytes.Count / 2)).Average();
    }

    /// <summary>The median milliseconds to open the subject again.</summary>
    public double MeasureWarmLoad()
    {
        var times = new List<double>();
        for (int load = 0; load < Loads; load++)
        {
            subject.Prepare();
            long start = Stopwatch.GetTimestamp();
            subject.Open();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times.Order().ElementAt(Loads / 2);
    }

    /// <summary>The resident bytes before and after opening the subject so many times, drawing it once each time.</summary>
    public (long Before, long After) MeasureMemoryOverLoads(int loads)
    {
        subject.Prepare();
        long before = SettledWorkingSet();
        for (int load = 0; load < loads; load++)
        {
            subject.Open();
            driver.Step();
            Graphics.Draw(_picture);
        }
        return (before, SettledWorkingSet());
    }

    /// <summary>After a full collection, so that pictures that only a finaliser frees are gone.</summary>
    static long SettledWorkingSet()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return Environment.WorkingSet;
    }

    /// <summary>Repeats the exercise until at least so many frames have been timed.</summary>
    List<double> TimeFrames(int frames, bool drawn)
    {
        var times = new List<double>();
        long start = 0;
        void EndFrame()
        {
            if (drawn)
                Graphics.Draw(_picture);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            start = Stopwatch.GetTimestamp();
        }

        while (times.Count < frames)
        {
            subject.Prepare();
            driver.FrameEnded += EndFrame;
            start = Stopwatch.GetTimestamp();
            subject.Exercise();
            driver.FrameEnded -= EndFrame;
        }
        return times;
    }
}
