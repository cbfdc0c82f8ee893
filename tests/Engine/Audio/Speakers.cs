namespace FalseFloor.Tests;

/// <summary>Pulls the mix as a host's sound thread does.</summary>
static class Speakers
{
    /// <summary>Runs a frame, so that the mix knows of the latest changes, and gives the samples of the next seconds.</summary>
    public static float[] Listen(this GameDriver driver, float seconds)
    {
        driver.Step();
        var samples = new float[(int)(seconds * Audio.SampleRate) * Audio.Channels];
        Audio.Mix(samples);
        return samples;
    }

    public static float Peak(this float[] samples) => samples.Max(MathF.Abs);
}
