/*
 * Checks playback, mixing and recording without a sound device. Play state advances with the
 * driver's frames, while Listen runs one frame and then pulls samples straight from the mix, so
 * loudness and loops can be compared as numbers.
 */
namespace FalseFloor.Tests;

public sealed class AudioTests : GameTest
{
    static AudioSource Source(string fields) => Spawn($"AudioSource: {{{fields}}}").RequireComponent<AudioSource>();

    [Fact]
    public void PlayStateFollowsFramesPitchAndPausesWithoutSpeakers()
    {
        var source = Source("clip: effects/Lose, pitch: 2, playOnEnable: true");
        float half = source.Clip!.Length / 2;

        // Pitch 2 plays the clip in half its length. This leaves 0.1 seconds to go, which the five
        // paused seconds must not use up, so the 0.15 second wait after resuming passes the end.
        Driver.Wait(half - 0.1f);
        source.Pause();
        Driver.Wait(5);
        Assert.False(source.IsPlaying);
        source.UnPause();
        Driver.Step();
        Assert.True(source.IsPlaying);
        Driver.Wait(0.15f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void TheMixObeysVolumeAndDecibels()
    {
        var source = Source("clip: effects/coin, playOnEnable: true");
        float full = Driver.Listen(2).Peak();

        source.Volume = 0.5f;
        AudioMixer.Main.SetFloat("SFX", -20);
        source.Play();

        Assert.InRange(full, 0.05f, 0.8f);
        // Volume 0.5 times -20 decibels, a factor of 0.1, leaves 0.05 of the full peak.
        Assert.Equal(full * 0.05f, Driver.Listen(2).Peak(), 4);
    }

    [Theory]
    [InlineData("effects/saw_loop")]
    [InlineData("music/xmas_bgm")]
    public void ALoopRepeatsToTheSampleAndEndsWithItsObject(string clip)
    {
        var source = Source($"clip: {clip}, loop: true, playOnEnable: true");
        // The lap is counted in array elements, so the frames are multiplied by the channels.
        int lap = (int)Math.Round((double)source.Clip!.Length * Audio.SampleRate) * Audio.Channels;

        var heard = Driver.Listen(source.Clip.Length + 0.2f);
        Assert.True(heard[2..4000].Peak() > 0.01f);
        Assert.Equal(heard[2..4000], heard[(lap + 2)..(lap + 4000)]);

        source.GameObject.Destroy();
        // A short stretch is thrown away first, so that only what follows the object's end must be
        // silent.
        Driver.Listen(0.02f);
        Assert.Equal(0, Driver.Listen(0.1f).Peak());
    }

    [Fact]
    public void AFloodOfOneShotsNeitherClipsNorTakesTheMusicsVoice()
    {
        var music = Source("clip: music/BGM, loop: true, playOnEnable: true");
        var effects = Source("clip: effects/coin");

        for (int i = 0; i < 200; i++)
            effects.PlayOneShot(effects.Clip!);

        // The sum of 200 coins must be held to at most 1 and yet stay loud.
        Assert.InRange(Driver.Listen(0.2f).Peak(), 0.9f, 1);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void ABrokenSoundFileIsNamed()
    {
        LaunchWithContent(("sounds/effects/bad.ogg", "not a sound"));

        var error = Assert.Throws<ContentException>(() => Resources.Load<AudioClip>("effects/bad").Length);

        Assert.Contains("sounds/effects/bad.ogg", error.Message);
    }

    [Fact]
    public void ARecordingWrapsRoundAndHoldsTheLatestSamples()
    {
        string device = Microphone.Devices[0];
        var recording = Microphone.Start(device, seconds: 1)!;
        var window = new float[128];

        Driver.Wait(0.9f);
        Driver.Microphone.Loudness = 0.5f;
        Driver.Wait(0.6f);
        // After 1.5 seconds the one-second buffer has wrapped to its middle. The window ends
        // there, so it holds only samples recorded after the loudness changed at 0.9 seconds.
        recording.GetData(window, Microphone.GetPosition(device) - window.Length);

        Assert.Equal(Audio.SampleRate / 2, Microphone.GetPosition(device));
        Assert.All(window, sample => Assert.Equal(0.5f, MathF.Abs(sample)));
        Microphone.End(device);
        Assert.Equal(0, Microphone.GetPosition(device));
        Assert.Null(Microphone.Start("Unplugged", seconds: 1));
    }
}
