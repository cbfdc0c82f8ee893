/*
 * Checks music, effects, vibration and the widgets that control them. OpenSettings spawns one of
 * each widget from the Settings text, and the tests click them by name or call AudioManager
 * directly. Driver.Sounds lists the clips that were started, while the mixer, the two channels and
 * the device show the resulting state.
 */
namespace FalseFloor.Tests;

public sealed class AudioManagerTests : GameTest
{
    /// <summary>
    /// Music has to stay ahead of Vibration, because a test takes the first Toggle on this screen
    /// for the music switch.
    /// </summary>
    const string Settings = """
        rect: {}
        Canvas: {}
        children:
          - {name: Music, rect: {at: [0, 300], size: 100}, Toggle: {}, AudioToggle: {isControlBgm: true}}
          - {name: Effects, rect: {at: [0, 150], size: 100}, Slider: {}, AudioSetting: {isControlSfx: true}}
          - {name: Vibration, rect: {size: 100}, Toggle: {}, VibrationToggle: {}}
          - {name: Plain, rect: {at: [0, -150], size: 100}, Button: {}, ButtonVibration: {}}
          - {name: Special, rect: {at: [0, -300], size: 100}, Button: {}, ButtonAudio: {buttonSound: effects/coin}}
        """;

    static AudioManager Sound => AudioManager.Instance;

    static AudioSource Channel(string name) => Sound.Transform.Find(name)!.GameObject.RequireComponent<AudioSource>();

    [Fact]
    public void TheToggleSavesAtOnceButTheSliderDoesNot()
    {
        var screen = OpenSettings();
        Sound.PlayBgm("BGM");
        Driver.Click("Music");
        screen.GetComponentInChildren<Slider>()!.Value = 0.5f;
        // The mixer value is 20 * ln(volume), and 20 * ln(0.5) = -13.86.
        Assert.Equal(-13.86f, AudioMixer.Main.GetFloat("SFX"), 2);

        Driver.Kill();
        Driver.Launch();
        screen = OpenSettings();
        Sound.PlayBgm("BGM");

        Assert.False(screen.GetComponentInChildren<Toggle>()!.IsOn);
        // The slider's 0.5 is lost with the killed game and the volume is back at 1, whereas the
        // toggle was stored when clicked.
        Assert.Equal(1, AudioManager.SfxVolume);
        // Switched off, the music has the level of a volume of 0.001: 20 * ln(0.001) = -138.16.
        Assert.Equal(-138.16f, AudioMixer.Main.GetFloat("BGM"), 2);
        Assert.Equal(0, Driver.Listen(0.5f).Peak());
    }

    [Fact]
    public void ATuneRestartsOnlyWhenStoppedOrReplacedAndKeepsItsVolume()
    {
        Sound.PlayBgm("BGM", 0.3f);
        // The tune is already playing, so this call starts nothing. The one after the stop does,
        // hence "BGM" twice in the list. Neither gives a volume, and 0.3 remains.
        Sound.PlayBgm("BGM");
        Sound.StopBgm();
        Sound.PlayBgm("BGM");
        Assert.Equal(0.3f, Channel("Music").Volume);

        Sound.PlayBgm("xmas_bgm");
        // An unknown tune starts nothing but still ends the one before it.
        Sound.PlayBgm("no such tune");

        Assert.Equal(["BGM", "BGM", "xmas_bgm"], Driver.Sounds);
        Assert.False(Channel("Music").IsPlaying);
    }

    [Fact]
    public void AMissingEffectIsReportedOnceAndALoopedOneIsReplacedByTheNext()
    {
        Sound.PlaySfx("nothing");
        Sound.PlaySfx("nothing");
        Assert.Single(Driver.Logged, entry => entry.Message == "audioclip not found effects/nothing");
        Assert.Empty(Driver.Sounds);

        Sound.PlaySfx("saw_loop", oneShot: false, isLoop: true);
        // The loop must outlast any single run of the clip. The coin then takes over its channel
        // without the looping and falls silent after its own length.
        Driver.Wait(10);
        Assert.True(Channel("Effects").IsPlaying);
        Sound.PlaySfx("coin", oneShot: false);
        Driver.Wait(Sound.GetLength("coin") + 0.1f);
        Assert.False(Channel("Effects").IsPlaying);
    }

    /// <summary>
    /// The limit itself counts as silent; only a volume above 0.001 lets the source start.
    /// </summary>
    [Theory]
    [InlineData(0.001f, false)]
    [InlineData(0.0011f, true)]
    public void StageSourcesStartOnlyWhileEffectsAreAudible(float volume, bool plays)
    {
        var source = Spawn("AudioSource: {clip: effects/coin}").RequireComponent<AudioSource>();
        AudioManager.SfxVolume = volume;

        AudioSourceWrapper.PlayAudio(source);

        Assert.Equal(plays, source.IsPlaying);
    }

    [Fact]
    public void EachWidgetMakesExactlyOneSound()
    {
        OpenSettings();

        Driver.Click("Plain");
        Driver.Click("Special");
        Driver.Click("Vibration");
        Driver.Tap(Key.Down);

        // Four actions give four entries, so the button with a sound of its own must not play the
        // usual tap as well.
        Assert.Equal(["sfx_button_tap", "coin", "toggle", "focus_move"], Driver.Sounds);
    }

    [Fact]
    public void NothingVibratesUntilTheSettingIsSwitchedBackOn()
    {
        Preferences.SetInt(VibrationWrapper.VibrateSetting, 0);
        OpenSettings();
        Driver.Click("Plain");
        VibrationWrapper.VibratePop();
        Assert.Equal(0, Driver.Device.RumbleCount);

        Driver.Click("Vibration");
        Driver.Click("Plain");
        VibrationWrapper.Vibrate(VibrationWrapper.Type.ShortPeek);

        // The three are the click that switches vibration on, the plain button and the direct
        // call.
        Assert.Equal((3, 0.07f), (Driver.Device.RumbleCount, Driver.Device.LastRumble.Seconds));
    }

    [Fact]
    public void AParticleSoundPlaysFiveTimesInItsLife()
    {
        var firework = Spawn("{ParticleSystem: {sprite: particles/dot}, ParticleSound: {sounds: effects/poof}}");
        for (int i = 0; i < 4; i++)
        {
            // Four rounds make ten seconds, and switching the object off and on in between must
            // not begin a new count.
            Driver.Wait(2.5f);
            firework.SetActive(false);
            firework.SetActive(true);
        }

        Assert.Equal(5, Driver.Sounds.Count);
    }

    GameObject OpenSettings()
    {
        // Reading the instance first makes sure that the manager exists before the widgets wake.
        _ = Sound;
        var screen = Spawn(Settings);
        Driver.Step();
        return screen;
    }
}
