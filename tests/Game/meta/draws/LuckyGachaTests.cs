/*
 * Plays the gacha, in which one roll fills nine boxes that the player opens one at a time, until
 * midnight allows a new roll. RollOnly installs a reward table with a single kind of prize, starts
 * the game at the home screen, opens the gacha and rolls, so chance cannot change the kind that is
 * drawn. Tests then open boxes and compare the boxes on screen with the saved results, which share
 * their order. The clock is set by hand where a date or a countdown matters.
 */
namespace FalseFloor.Tests;

public sealed class LuckyGachaTests : DrawTest
{
    static LuckyGachaController Gacha => LuckyGachaController.Instance!;
    static List<GachaResult> Results => UserFestival.Instance.Data.GachaResults;
    static List<ItemReceivedThumbnailGacha> Boxes => Gacha.GetComponentsInChildren<ItemReceivedThumbnailGacha>();

    [Fact]
    public void The_boxes_keep_across_a_restart_until_midnight_brings_a_new_roll()
    {
        RollOnly(SlotItemType.Nope);
        ClickBox(4);
        Driver.Kill();

        Driver.StartUp();
        Assert.Contains("11h59m", Driver.Texts);
        // Thirty seconds before midnight. Opening the gacha uses up a little of that, hence the
        // countdown beginning with 00h00m2, and the wait of 30 seconds then crosses midnight with
        // the screen open.
        Driver.Clock.Now = Driver.Clock.Now.Date.AddDays(1).AddSeconds(-30);
        OpenGacha();
        Assert.Equal([4], Results.Index().Where(box => box.Item.Opened).Select(box => box.Index));
        // Nine boxes less the one opened before the kill.
        Assert.Equal(8, Driver.Buttons.Count(button => button == "Open"));
        Assert.Contains(Driver.Texts, text => text.StartsWith("00h00m2", StringComparison.Ordinal));
        Assert.False(Driver.CanClick("ROLL"));

        Driver.Wait(30);
        Assert.True(Driver.CanClick("ROLL"));
        Assert.Empty(Boxes);

        Driver.Tap(Key.Escape);
        WaitForTop<HomeController>();
        Assert.Contains("GET", Driver.Texts);
        Assert.Single(GameSetup.Events("Gacha_Close"));
    }

    [Fact]
    public void Enter_alone_opens_every_box()
    {
        RollOnly(SlotItemType.Nope);

        // Nothing but Enter is pressed, so the focus has to move on to a closed box after each
        // opening.
        for (int box = 0; box < 9; box++)
        {
            Driver.Tap(Key.Enter);
            Driver.Wait(0.2f);
        }

        Assert.Equal(9, Results.Count(result => result.Opened));
    }

    [Fact]
    public void Of_two_boxes_with_one_featured_skin_the_first_gives_it_and_the_second_finds_it_owned()
    {
        RollOnly(SlotItemType.FeaturedSkin);
        ClickBox(0);
        ClickBox(1);
        // The click on the second box came while the first was still giving its prize, and must be
        // ignored rather than queued.
        Assert.False(Results[1].Opened);

        AcceptNotice();
        Driver.Wait(1.5f);
        var place = Gacha.GetFeaturedSkinDisplay("Snowman")!;
        Assert.True(place.GetComponentInChildren<GachaSkinThumbnail>()!.GlowFx.ActiveSelf);

        ClickBox(1);
        Driver.Wait(2);
        WaitForTop<LuckyGachaController>();
        // Both boxes hold the same skin. Ownership is judged on opening, so the second is marked
        // as owned and no second unlock is logged. Accepting the notice does not put the skin on.
        Assert.Equal((false, true), (Results[0].AlreadyOwned, Results[1].AlreadyOwned));
        Assert.Single(GameSetup.Events("Skin_Snowman_Unlock"));
        Assert.Equal(GameConst.SKIN_DEFAULT, WornSkin);
    }

    [Fact]
    public void A_skin_from_a_box_can_be_put_on_in_the_shop()
    {
        RollOnly(SlotItemType.FeaturedSkin);
        ClickBox(0);
        AcceptNotice();

        Driver.ClickWhenReady("BackButton");
        Driver.ClickWhenReady("Skins");
        Driver.Wait(1);
        Driver.Click("Snowman");
        Driver.Wait(0.5f);

        AssertWornFromNowOn("skins/Snowman/body");
    }

    [Fact]
    public void The_last_featured_skin_ends_the_gacha_for_good()
    {
        // With two featured skins owned beforehand, the first box gives the one that was missing.
        RollOnly(SlotItemType.FeaturedSkin, "Snowman", "Lantern");
        ClickBox(0);
        AcceptNotice();
        Driver.Wait(3);
        Assert.Contains("win", Driver.Sounds);

        // Two days later a new roll would be due, but a completed gacha offers nothing except the
        // way back.
        Driver.Clock.Now = Driver.Clock.Now.AddDays(2);
        Driver.StartUp();
        OpenGacha();

        Assert.True(Gacha.IsCompleted);
        Assert.Equal(["BackButton"], Driver.Buttons);
    }

    [Theory]
    [InlineData(1, false, "Alien Octopus Rabbit")]
    [InlineData(2, false, "Lantern")]
    [InlineData(1, true, "Lantern")]
    public void A_featured_draw_before_its_date_gives_a_spin_skin_except_in_a_debug_build(int day, bool debug, string allowed)
    {
        Driver.Clock.Now = new DateTime(2027, 1, day, 12, 0, 0);
        Driver.Options = Driver.Options with { Debug = debug };

        // Owning Snowman takes it out of the draw, so where featured skins are allowed, Lantern is
        // the result in all nine boxes.
        RollOnly(SlotItemType.FeaturedSkin, "Snowman");

        Assert.Equal(9, Results.Count(result => allowed.Split(' ').Contains(result.ItemId)));
    }

    [Fact]
    public void A_roll_that_makes_no_box_can_be_made_again()
    {
        // Hats make no boxes here, and such an empty roll must not use up the player's turn.
        RollOnly(SlotItemType.Hat);
        Assert.Empty(Boxes);

        Driver.Click("BackButton");
        OpenGacha();

        Assert.True(Driver.CanClick("ROLL"));
    }

    [Fact]
    public void A_skin_draw_with_no_skin_to_give_makes_an_empty_bag()
    {
        // The skins of the spin are the candidates of a plain skin draw.
        var spinSkinsElsewhere = ((string[])["Alien", "Octopus", "Rabbit"]).Select(id => $"tables/SODataSkin/{id}.yaml").Select(path =>
            (path, Resources.Content.Require(path).ReadText().Replace("acquireMethod: LuckySpin", "acquireMethod: RewardedAd", StringComparison.Ordinal)));
        // Once the spin's skins are marked as rewarded-ad skins, the draw has no candidate left
        // and each box falls back to an empty bag.
        RollOnly(SlotItemType.Skin, [.. spinSkinsElsewhere]);

        Assert.Equal(9, Results.Count(result => result is { ItemId: "empty_bag", ItemType: SlotItemType.Nope }));
        Assert.Equal(9, Boxes.Count);
    }

    void RollOnly(SlotItemType kind, params string[] ownedSkins) => RollOnly(kind, [], ownedSkins);

    /// <summary>
    /// The table has to be in place before the game launches. Its one entry holds the whole weight,
    /// so a box can draw no other kind. The last wait gives the boxes time to appear.
    /// </summary>
    void RollOnly(SlotItemType kind, (string Path, string Text)[] files, params string[] ownedSkins)
    {
        UseTable("LuckyGacha", [$"{{type: {kind}, ratio: 1}}"], files);
        OpenHome(ownedSkins);
        OpenGacha();
        Driver.Tap(Key.Enter);
        Driver.Tap(Key.Enter);
        Driver.Wait(3);
    }

    void ClickBox(int index) => Driver.Click(Boxes[index].GetComponentInChildren<Button>()!);

    void OpenGacha()
    {
        Driver.ClickWhenReady("Gifts");
        WaitForTop<LuckyGachaController>();
        Driver.Wait(1.5f);
    }
}
