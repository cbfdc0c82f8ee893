/*
 * Checks the mode in which microphone loudness moves the player, from the thresholds to the
 * permission prompt and a whole stage won by voice. Most tests open a flat field with OpenField,
 * set the loudness with Say and read the player's speed. The loudness stays as it was set until
 * the next call, so silence has to be asked for with Say(0, ...). OpenField launches the game
 * anew, which lets a test open it twice to see whether a setting was kept.
 */
using KestrineGames.KestrineAdsManager.API;
using Veloria.ScenesManager;

namespace FalseFloor.Tests;

public sealed class VoiceModeTests : StageTest
{
    /// <summary>
    /// Loud enough to walk but not to jump: the cases below put the walking threshold between 0.019
    /// and 0.021 and the jumping one between 0.19 and 0.21.
    /// </summary>
    const float Talk = 0.06f;
    const float Shout = 0.4f;

    static PounceController Player => StageObjectManager.Current!.PlayerCharacter;

    [Theory]
    [InlineData(0.019f, false, false)]
    [InlineData(0.021f, true, false)]
    [InlineData(0.19f, true, false)]
    [InlineData(0.21f, true, true)]
    public void LoudnessWalksAndJumps(float amplitude, bool walks, bool jumps)
    {
        OpenField();

        Say(amplitude, 0.2f);

        // A jump is recognised by the player being off the ground when the 0.2 seconds are over.
        Assert.Equal((walks, jumps), (Player.Speed.X > 0, !Player.State.IsGrounded));
    }

    [Fact]
    public void AShoutCarriesOnToTheLandingAndStopsThere()
    {
        OpenField();
        Say(Shout, 0.05f);

        // The shout lasts only 0.05 seconds, yet after 0.7 seconds of silence the player must
        // still be flying forward. The 0.3 seconds after that cover the landing, where the
        // movement must stop completely.
        Say(0, 0.7f);
        Assert.True(Player is { Speed.X: > 3, State.IsGrounded: false });

        Say(0, 0.3f);
        Assert.Equal(Vector2.Zero, Player.Speed);
    }

    [Fact]
    public void AWalkEndsWhenItsTimerLandsExactlyOnZero()
    {
        // Only the input parts are spawned, without a stage. With no extra delay the timer can
        // reach exactly zero, and the movement must end there too and not only below zero.
        var voice = Spawn("""
            InputManager: {}
            MicrophoneAudioInput: {sensitivityValueMap: 100}
            AudioInputSystemManager: {controlExtendDelay: 0}
            """).RequireComponent<InputManager>();
        Say(Talk, 0.2f);
        Assert.Equal(1, voice.PrimaryMovement.X);

        Say(0, 0.1f);

        Assert.Equal(0, voice.PrimaryMovement.X);
    }

    [Fact]
    public void OnlyTheChosenMicrophoneRecordsAndOnlyInFocus()
    {
        Driver.Microphone.Names = ["Desk", "Headset"];
        OpenField();

        // M switches from the first microphone to the second. Losing focus must stop the recording
        // at once, with no frame run in between, and regaining it must resume the same device.
        Driver.Tap(Key.M);
        Say(Talk, 0.2f);
        Assert.Equal(["Headset"], Driver.Microphone.InUse);
        Assert.True(Player.Speed.X > 0);

        Application.SetFocused(false);
        Assert.Empty(Driver.Microphone.InUse);
        Application.SetFocused(true);
        Assert.Equal(["Headset"], Driver.Microphone.InUse);
    }

    [Fact]
    public void TheSensitivityTakesEffectAtOnceAndIsKept()
    {
        OpenField();
        for (int i = 0; i < 4; i++)
            Driver.Tap(Key.Right);
        // In voice mode the arrow key moves the slider and not the player. The loudness of 0.015
        // is below the usual walking threshold, so walking now shows that the raised sensitivity
        // already applies.
        Assert.Equal(0, Player.Speed.X);
        Say(0.015f, 0.2f);
        Assert.True(Player.Speed.X > 0);

        OpenField();

        Assert.Equal(60, Scenes.Find<Slider>()!.Value);
    }

    [Fact]
    public void WithoutAMicrophoneTheHudSaysSoAndTheSwitchHandsOverToTheKeys()
    {
        Driver.Microphone.Names = [];
        OpenField();
        Assert.Contains("No microphone detected!", Driver.Texts);
        Assert.Equal(1, Preferences.GetInt(MicrophoneInputToggle.PrefKey));

        // V changes over to the keys. A microphone is then added before the field is opened again,
        // so the player's standing still comes from the stored choice and not from a missing
        // device.
        Driver.Tap(Key.V);
        Driver.Microphone.Names = ["Desk"];
        OpenField();
        Say(Shout, 0.2f);
        Assert.Equal(Vector2.Zero, Player.Speed);
        Assert.Empty(Driver.Microphone.InUse);

        Driver.KeyDown(Key.Right);
        Driver.Wait(0.2f);
        Assert.True(Player.Speed.X > 0);
    }

    [Fact]
    public void TheExplanationReturnsUntilThePermissionIsGrantedAndThenTheStageIsWon()
    {
        Driver.StartUp();
        // Permission is withdrawn after start-up and before the voice stage is loaded, so that
        // loading it has to ask.
        PermissionService.Withdraw(MicrophonePermissionUtils.MicrophonePermissionName);
        PermissionService.Answer = PermissionAnswer.DeniedAndDontAskAgain;
        GamePlatformerController.LoadGameScene(new(GameMode.Voice));

        Driver.ClickWhenReady("OK");
        Driver.Wait(2);
        // Pressing OK with a refusal brings the same explanation back, and nothing may record
        // meanwhile.
        Assert.Contains("Microphone Required", Driver.Texts);
        Assert.Empty(Driver.Microphone.InUse);
        Assert.Equal(1, KestrineAdsManager.Instance.OpenAdSetting.IgnoreShowAdResumeCount);

        PermissionService.Answer = PermissionAnswer.Granted;
        Driver.ClickWhenReady("OK");
        Driver.Wait(2);
        Driver.PlayRoute();

        Driver.WaitUntil(() => Manager.TopController is not GamePlatformerController);
        Assert.True(UserStageProgress.GetStageSave(1, GameMode.Voice).isCompleted);
    }

    /// <summary>The first voice stage as its route plays it: talk, shout over the step, talk, and shout over the last trap.</summary>
    [Fact]
    public void A_script_wins_a_voice_stage_by_talking_and_shouting_into_the_microphone()
    {
        var finish = new Finish();
        Script.Parse("open StagesVoice/Stage 1").Play(Driver);
        // The listener is added once the stage is open and before the first sound, so it cannot
        // miss the finish.
        EventBus.AddListener(finish);

        // The closing wait leaves time to reach the goal after the last sound. The loudness must
        // be back at 0 by then, so a "mic" line resets it when its time is up.
        Script.Parse("""
            mic 0.06 for 1.6
            mic 0.4 for 0.08
            mic 0.06 for 2.55
            mic 0.4 for 0.08
            mic 0.06 for 2
            wait 1.5
            """).Play(Driver);

        Assert.True(finish.IsReached);
        Assert.Equal(0, Driver.Microphone.Loudness);
    }

    void OpenField()
    {
        Driver.OpenStage(Define(StageText(".P.|#", rest: "controls: Voice")));
        Driver.Wait(0.1f);
    }

    void Say(float amplitude, float seconds)
    {
        Driver.Microphone.Loudness = amplitude;
        Driver.Wait(seconds);
    }

    sealed class Finish : IEventListener<LevelEvent>
    {
        public bool IsReached { get; private set; }

        /// <summary>
        /// Once set, the flag stays set, so events that follow the finish cannot clear it.
        /// </summary>
        public void OnTgEvent(LevelEvent e) => IsReached |= e.EventType == LevelEventType.LevelComplete;
    }
}
