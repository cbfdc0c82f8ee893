/*
 * Walks through the notices and popups that give or offer skins and hats, from their trigger to
 * what is worn afterwards. A GameSetup prepares saves and remote values, the driver launches or
 * plays, and WaitForTop holds a test until the expected scene is on top. Mummy is worn when
 * nothing else has been put on, so finding it shows that an offer changed nothing. Closings
 * listens on the event bus to count closed popups.
 */
using Veloria.ScenesManager;
using static KestrineGames.Platformer.SkinUnlockNotificationController;

namespace FalseFloor.Tests;

public sealed class GiftTests : SessionTest
{
    const string Regional = "SkinUnlockNotificationRegional";

    static string Worn => UserCharacterSkin.GetCurrentSkin();

    /// <summary>
    /// Builds a new dictionary on each read, so the config that one case adds to its Remote cannot
    /// reach another case.
    /// </summary>
    static Dictionary<string, object> NoOffers => new() { ["iap_popup_option"] = -1, ["no_ad_ticket_progress"] = 0 };

    [Fact]
    public void The_jump_that_earns_a_skin_pauses_the_stage_to_offer_it()
    {
        UseCorridorFor("Stages/Stage 1");
        int needed = AssetLoadWrapper.LoadUnlockCondition("Frog")!.GetRequiredValue();
        // Stops one short of the requirement read from the shipped condition, so the single jump
        // below is the one that reaches it, whatever that number is.
        new GameSetup { Saves = () => AchievementSaveManager.GetProgress("JumpCount").AddValue(needed - 1, saveData: true) }.Play(Driver);
        Driver.Wait(1);
        Driver.Tap(Key.Space);
        WaitForTop(Regional);
        Assert.Contains("You get Frog", Driver.Texts);
        Assert.Equal(0, Time.Scale);

        Driver.ClickWhenReady("Use");
        WaitForTop("GamePlatformer");
        Assert.Equal(1, Time.Scale);

        // Killing the game and starting it again shows that the choice was stored, since the
        // picture is then read from a newly built player.
        Driver.Kill();
        Driver.StartUp();
        Driver.ClosePopups();
        var pictures = Driver.EnterStage().StageObjectManager!.PlayerCharacter.GetComponentsInChildren<SpriteRenderer>();
        Assert.Contains(pictures, picture => picture.Sprite?.Address == "skins/Frog/body");
    }

    [Fact]
    public void A_stage_start_announces_one_queued_skin_and_leaves_the_next()
    {
        var setup = new GameSetup { Saves = () => Array.ForEach(["Robot", "Shark"], UserCharacterSkin.QueueNewSkinNoti) };
        setup.Launch(Driver, GameInfo.FirstScene);
        WaitForTop(Regional);
        Assert.Contains("You get Robot", Driver.Texts);

        Driver.ClickWhenReady("Later");
        WaitForTop("GamePlatformer");
        // One notice takes one entry off the queue: Robot was shown, and Shark stays for a later
        // start.
        Assert.Equal(["Shark"], UserCharacterSkin.Instance.Data.newSkinNotiQueue);
        Assert.Equal(("Mummy", 1), (Worn, Time.Scale));
    }

    /// <summary>
    /// Broken JSON and an unknown skin id must end like stage 9, with no skin given and Win3 still
    /// reached.
    /// </summary>
    [Theory]
    [InlineData(9, null, false)]
    [InlineData(10, null, true)]
    [InlineData(10, "{not json", false)]
    [InlineData(10, """{"SkinId": "Nobody"}""", false)]
    public void The_regional_skin_comes_with_the_tenth_win_and_never_holds_up_the_win_screen(int stage, string? config, bool given)
    {
        UseCorridorFor($"Stages/Stage {stage}");
        var setup = new GameSetup { Stage = stage, Remote = NoOffers };
        // Leaving the key out, rather than storing null, lets the game's own default apply, which
        // gives Luchador at stage 10.
        if (config is not null)
            setup.Remote["regional_skin_config"] = config;
        setup.Play(Driver);
        Win();
        if (given)
            Driver.ClickWhenReady("Use");

        Driver.WaitForScene("Win3");
        Assert.Equal(given ? "Luchador" : "Mummy", Worn);
    }

    [Theory]
    [InlineData(GameMode.Basic, "Stages", 15, "SkinUnlockNotification", "Robot")]
    [InlineData(GameMode.Adventure, "StagesAdventure", 5, "SkinUnlockNotificationAdventure", "Explorer")]
    [InlineData(GameMode.Halloween, "StagesHalloween", 2, "SkinUnlockNotificationHalloween", "Pumpkin")]
    public void A_stage_reward_is_announced_in_the_look_of_its_mode(GameMode mode, string folder, int stage, string scene, string skin)
    {
        UseCorridorFor($"{folder}/Stage {stage}");
        new GameSetup { Preset = "milestones", Remote = NoOffers }.Play(Driver, new(stage) { Mode = mode });
        Win();
        WaitForTop(scene);
        Driver.ClickWhenReady("Use");

        Assert.Equal(skin, Worn);
    }

    [Fact]
    public void Home_gives_its_gift_on_the_second_launch()
    {
        // One earlier launch on record makes this the second.
        new GameSetup { Launches = 1 }.Launch(Driver, GameInfo.FirstScene);
        Driver.ClickWhenReady("Use");

        Assert.Equal("Cat", Worn);
        WaitForTop("LuckySpin");
    }

    /// <summary>
    /// EquipSkin decides the buttons: true offers Use and Later, while false offers Claim without
    /// Later and leaves the hat at hat_none.
    /// </summary>
    [Theory]
    [InlineData(true, "Use", "hat_fez")]
    [InlineData(false, "Claim", "hat_none")]
    public void A_hat_is_put_on_only_if_its_notice_offers_that(bool equip, string button, string hat)
    {
        new GameSetup().Play(Driver);
        Manager.Add(Regional, new Context { HatIds = ["hat_fez"], EquipSkin = equip });
        WaitForTop(Regional);
        Assert.Contains("You get Fez", Driver.Texts);
        Assert.Equal(equip, Driver.Texts.Contains("Later"));

        Driver.ClickWhenReady(button);
        Assert.Equal(("Mummy", hat), (Worn, UserCharacterSkin.GetCurrentHat()));
    }

    [Fact]
    public void Trying_puts_on_the_skin_that_is_shown_and_stores_nothing()
    {
        new GameSetup().Play(Driver);
        string? tried = null;
        UserCharacterSkin.OnSkinChanged += id => tried = id;
        TryNewSkinController.ShowPopup(isTry: true, "Ghost", onHidden: null);
        Driver.ClickWhenReady("Try it on");

        // Compares with the skin that the popup's renderer really shows, instead of assuming that
        // it is the requested Ghost.
        Assert.Equal(Manager.TopController!.GetComponentInChildren<PlayerCharacterSkinRenderer>()!.OverrideSkinData!.Id, tried);
        Assert.Equal("Mummy", Worn);
    }

    [Theory]
    [InlineData(true, "Close")]
    [InlineData(true, "Try it on", "Close")]
    [InlineData(false, "Claim")]
    public void Every_way_out_of_the_try_popup_reports_its_closing_once(bool isTry, params string[] buttons)
    {
        new GameSetup().Play(Driver);
        var closings = new Closings();
        EventBus.AddListener(closings);
        int calledBack = 0;
        TryNewSkinController.ShowPopup(isTry, "Ghost", () => calledBack++);
        foreach (string button in buttons)
            Driver.ClickWhenReady(button);

        Driver.WaitUntil(() => calledBack == 1);
        // The extra second gives a repeated callback or event time to arrive; stopping at the
        // first one would miss it.
        Driver.Wait(1);
        Assert.Equal((1, 1), (calledBack, closings.Count));
        Assert.Equal(isTry ? "Mummy" : "Ghost", Worn);
    }

    [Fact]
    public void There_is_nothing_to_try_for_a_player_who_owns_every_skin()
    {
        new GameSetup().Launch(Driver);
        foreach (var skin in DataChallages.CacheManager.Instance.DictionaryDataSkins.Values)
            UserCharacterSkin.GiveSkin(skin.Id);

        bool calledBack = false;
        TryNewSkinController.ShowPopup(isTry: true, "", () => calledBack = true);
        // Nothing is awaited after the call, so the callback has to run inside ShowPopup itself.
        Assert.True(calledBack);
    }

    [Fact]
    public void The_vietnamese_gift_opens_at_the_fourth_check_and_reports_its_closing_once()
    {
        new GameSetup { Saves = () => Veloria.LocalizationTool.LocalizationController.SetLanguage("Vietnamese") }.Play(Driver);
        int calledBack = 0;
        for (int check = 0; check < 4; check++)
            VietNamSkinGiftController.CheckAndShowPopup(() => calledBack++);
        // The first three checks call back at once, and the fourth holds its call until the popup
        // is closed. The listener is added after them, so it counts only that closing.
        Assert.Equal(3, calledBack);

        var closings = new Closings();
        EventBus.AddListener(closings);
        Driver.ClickWhenReady("Accept");
        Driver.WaitUntil(() => calledBack == 4);
        Assert.Equal(("VietnamBoi", 1), (Worn, closings.Count));
    }

    sealed class Closings : IEventListener<GameEvent>
    {
        public int Count { get; private set; }

        public void OnTgEvent(GameEvent e) => Count += e.eventType == GameEvent.EventType.ClosePopUp ? 1 : 0;
    }
}
