/*
 * Follows a stage's hint from the offer after repeated defeats, through payment by item or ad, to
 * the words or picture shown. Start launches the game and can add a hint for the stage, and
 * LoseAndRetry supplies the defeats. Progress is read from the save and the inventory, so the
 * tests see what the game has recorded as well as what is on the screen.
 */
using KestrineGames.Database;
using Veloria.ScenesManager;

namespace FalseFloor.Tests;

public sealed class HintTests : GameTest
{
    const int Stage = 2;
    const string Hint = "Mind the floor.";

    static int HintItems => UserInventory.GetItemOwnedAmount(ItemsId.HintItemId);
    /// <summary>
    /// Looked up afresh at each use, so it also holds after a relaunch, when an object kept from
    /// before would be out of date.
    /// </summary>
    static StageSaveData Save => UserStageProgress.GetStageSave(Stage, GameMode.Basic);
    static bool PopupIsOpen => Manager.TopController is HintPopupController;

    [Fact]
    public void The_second_defeat_brings_the_offer_once_and_a_hint_bought_with_the_item_outlives_a_crash()
    {
        Start();
        LoseAndRetry();
        Assert.False(PopupIsOpen || Driver.CanClick("Hint"));

        // The first defeat brings neither popup nor button. The second opens the offer and stops
        // the clock, and the third must not open it again.
        LoseAndRetry();
        Assert.Equal(0, Time.Scale);
        Driver.ClickWhenReady("Not now");
        LoseAndRetry();
        Assert.False(PopupIsOpen);

        Driver.Tap(Key.H);
        Driver.ClickWhenReady("Show hint");
        Assert.Contains(Hint, Driver.Texts);
        Assert.False(Driver.HasLogged($"No LocalizedData entry for [{Hint}]"), "A hint is not looked up in the text table.");

        // No closing step comes between showing the hint and the kill, so both the spent item and
        // the shown hint must have been saved by then.
        Driver.Kill();
        Driver.Launch();
        Assert.Equal((HintIngameState.ShowHint, 0), (Save.hintState, HintItems));
    }

    [Fact]
    public void A_stage_without_a_hint_offers_none()
    {
        Start(hasHint: false);

        LoseAndRetry();
        LoseAndRetry();

        Assert.False(PopupIsOpen || Driver.CanClick("Hint"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_an_item_a_whole_ad_buys_the_picture_or_if_that_is_missing_the_words(bool hasPicture)
    {
        // The picture has to be in the content before the game launches, and its name carries the
        // stage number by which it is found.
        if (hasPicture)
            LaunchWithContent(($"art/HintImage_Stages/Hint {Stage}.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 5"/>"""));
        Start(hintType: 1);
        UserInventory.SetItemOwnedAmount(ItemsId.HintItemId, 0);
        // Two defeats written to the save bring the offer on entering the stage, without playing
        // them.
        Save.defeatCountBeforeWin = 2;
        Driver.EnterStage();

        Driver.ClickWhenReady("Show hint");
        // An ad left early buys nothing: the state stays at the button, and the same offer can be
        // taken again.
        Driver.AbandonAd();
        Assert.Equal(HintIngameState.ShowButton, Save.hintState);
        Driver.ClickWhenReady("Show hint");
        Driver.WatchAd();
        // The picture needs time to fade in to full alpha. The driver's wait passes even though
        // the game's clock stands at 0.
        Driver.Wait(0.5f);

        Assert.Equal(0, Time.Scale);
        Assert.Equal(hasPicture, Scenes.FindAll<Image>().Exists(image => image is { Sprite.Name: "Hint 2", Alpha: 1 }));
        Assert.Equal(!hasPicture, Driver.Texts.Contains(Hint));
        Driver.ClickWhenReady("Got it!");
        Driver.WaitUntil(() => Time.Scale == 1);
        Assert.Equal(0, HintItems);
    }

    [Fact]
    public void Under_the_strict_preset_a_shipped_hint_is_a_picture_paid_with_the_item_and_then_with_an_ad()
    {
        new GameSetup { Stage = 6, Preset = "strict" }.Play(Driver);
        Driver.ClosePopups();

        OfferAfterTwoDefeats();
        // The only item pays for stage 6, which leaves the ad as the price in stage 7.
        Assert.Equal(1, HintItems);
        Driver.ClickWhenReady("Show hint");
        AssertPictureOf(6);
        Assert.Equal(0, HintItems);

        Driver.ClickWhenReady("Got it!");
        Driver.EnterStage(new(7));
        OfferAfterTwoDefeats();
        Driver.ClickWhenReady("Show hint");
        Driver.WatchAd();
        AssertPictureOf(7);
    }

    void OfferAfterTwoDefeats()
    {
        LoseAndRetry();
        LoseAndRetry();
        Assert.True(PopupIsOpen);
    }

    void AssertPictureOf(int stage)
    {
        Driver.Wait(0.5f);
        Assert.Contains(Scenes.FindAll<Image>(), image => image is { Sprite.Name: var name, Alpha: 1 } && name == $"Hint {stage}");
    }

    void Start(bool hasHint = true, int hintType = 0)
    {
        new GameSetup { Stage = Stage, Remote = { ["hint_type"] = hintType } }.Launch(Driver, "Main");
        Driver.FinishStartUp();
        // Added after start-up, because the service and its connection must exist by now. With
        // hasHint false no row is added.
        if (hasHint)
            SqlServiceController.Service!.Connection!.Insert(new HintStageData { Id = $"{Stage}", english = Hint });
    }

    void LoseAndRetry()
    {
        // Kept before the defeat, so that the wait can tell the new session from the lost one.
        var lost = GamePlatformerController.Instance;
        Driver.PlayNaively();
        Driver.ClickWhenReady("Try again");
        Driver.WaitForSessionAfter(lost);
    }
}
