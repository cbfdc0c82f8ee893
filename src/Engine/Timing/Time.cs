namespace FalseFloor.Engine;

/// <summary>The frame clock. Every frame is exactly 1/60 s of real time; game time is real time times <see cref="Scale"/>.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;
    public const float RealDeltaTime = 1f / FramesPerSecond;

    /// <summary>How fast game time runs, from the next frame on. At 0 there are no physics steps.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The game time that this frame covers; also the length of its physics step.</summary>
    public static float DeltaTime { get; private set; }

    public static int FrameCount { get; private set; }

    /// <summary>Seconds of game time since launch.</summary>
    public static float Elapsed => (float)PreciseElapsed;

    /// <summary>Seconds of real time since launch.</summary>
    public static float RealElapsed => (float)PreciseRealElapsed;

    internal static double PreciseElapsed { get; private set; }
    internal static double PreciseRealElapsed => (double)FrameCount / FramesPerSecond;

    internal static void Advance()
    {
        FrameCount++;
        DeltaTime = RealDeltaTime * Scale;
        PreciseElapsed += (double)Scale / FramesPerSecond;
    }
}
