/*
 * Plays a clip by handing its pulses to the host's device one after another. Play starts the first
 * at once; Advance, called by Application.Step each frame, counts the current pulse down and then
 * starts the next. The clip, the index and the time left are shared static state, so a new Play
 * takes over from a clip in progress.
 */
namespace FalseFloor.Engine;

/// <summary>Vibration, played as gamepad rumble. A new pattern replaces the one that is playing.</summary>
public static class Haptics
{
    const int DefaultMilliseconds = 400;
    const int PopMilliseconds = 50;
    const int PeekMilliseconds = 100;
    const float PlainStrength = 0.6f;

    static readonly Dictionary<HapticPreset, HapticClip> s_presets = new()
    {
        [HapticPreset.Selection] = new(new HapticPulse(0, 0.35f, 0.04f)),
        [HapticPreset.Success] = new(new(0.2f, 0.4f, 0.07f), new(0, 0, 0.06f), new(0.6f, 0.9f, 0.14f)),
        [HapticPreset.SoftImpact] = new(new HapticPulse(0.45f, 0, 0.16f)),
        [HapticPreset.MediumImpact] = new(new HapticPulse(0.4f, 0.5f, 0.08f)),
        [HapticPreset.HeavyImpact] = new(new HapticPulse(1, 0.7f, 0.16f)),
    };

    static HapticClip? s_clip;
    static int s_nextPulse;
    static float s_secondsLeft;

    public static void Play(HapticPreset preset) => Play(s_presets[preset]);

    public static void Play(HapticClip clip)
    {
        s_clip = clip;
        s_nextPulse = 0;
        StartNextPulse();
    }

    public static void Vibrate(int milliseconds = DefaultMilliseconds)
    {
        // Zero or less leaves the current pattern running. The float divisor keeps the fraction,
        // so 50 becomes 0.05 and not 0.
        if (milliseconds > 0)
            Play(new HapticClip(new HapticPulse(PlainStrength, PlainStrength, milliseconds / 1000f)));
    }

    public static void VibratePop() => Vibrate(PopMilliseconds);

    public static void VibratePeek() => Vibrate(PeekMilliseconds);

    internal static void Advance()
    {
        s_secondsLeft -= Time.RealDeltaTime;
        if (s_secondsLeft <= 0)
            StartNextPulse();
    }

    static void StartNextPulse()
    {
        // A finished clip stays set with the index past its last pulse, so further calls do
        // nothing until Play resets it.
        if (s_clip is null || s_nextPulse >= s_clip.Pulses.Count)
            return;

        var pulse = s_clip.Pulses[s_nextPulse++];
        s_secondsLeft = pulse.Seconds;
        Device.Host.Rumble(pulse.Low, pulse.High, pulse.Seconds);
    }
}
