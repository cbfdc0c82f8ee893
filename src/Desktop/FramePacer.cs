namespace FalseFloor.Desktop;

/// <summary>Keeps the game at sixty steps a second whatever the monitor does, sleeping in between.</summary>
sealed class FramePacer
{
    const long FrameNanoseconds = 1_000_000_000 / Time.FramesPerSecond;
    const int MostStepsAtOnce = 4;

    // A monitor near 60 Hz drifts slowly against our clock. Without slack, steps would flicker between none and two.
    const long SlackNanoseconds = FrameNanoseconds / 2;

    long _nextDue;

    static long Now => (long)SDL_GetTicksNS();

    /// <summary>Forgets the time that has passed.</summary>
    public void Restart() => _nextDue = Now;

    /// <summary>Sleeps until a step is due and says how many are. Time beyond a few steps is given up.</summary>
    public int WaitForFrames()
    {
        long late = Now - _nextDue;
        if (late < 0)
            SDL_DelayNS((ulong)-late);

        long due = 1 + Math.Max(0, late - SlackNanoseconds) / FrameNanoseconds;
        _nextDue += due * FrameNanoseconds;
        return (int)Math.Min(due, MostStepsAtOnce);
    }
}
