/*
 * Drives the shops and the skin gacha by clicks and keys, and checks money, worn items and the
 * scene on top. GoHome prepares the saves, launches and gets past the start-up. OpenShop then goes
 * in by the Skins button, while OpenGacha adds its scene on top of home directly. Starting money
 * is often the exact sum of the prices, so the balance expected after a purchase is a plain
 * subtraction.
 */
using Veloria.ScenesManager;

namespace FalseFloor.Tests;

public sealed class ShopTests : DrawTest
{
    static int Money => UserInventory.GetCurrencyOwned(CurrencyType.Money);

    static IEnumerable<SO_DefineSkin> Skins => DataChallages.CacheManager.Instance.DictionaryDataSkins.Values;

    [Theory]
    [InlineData(null, "Shop_Hat")]
    [InlineData("plain", "Shop_New")]
    [InlineData("milestones", "Shop2")]
    [InlineData("christmas", "Shop_Christmas")]
    [InlineData("ramadan", "Shop_Ramadan")]
    public void Home_opens_the_shop_of_the_configuration_and_it_can_be_left(string? preset, string scene)
    {
        OpenShop(preset: preset);
        Assert.Equal(scene, Manager.TopController!.SceneData.Scene!.Name);

        Driver.Click("CloseButton");
        WaitForTop<HomeController>();
    }

    [Fact]
    public void The_back_key_leaves_the_shop_with_the_sound_of_its_close_button_and_is_silent_on_home()
    {
        OpenShop();
        int Taps() => Driver.Sounds.Count(sound => sound == "sfx_button_tap");
        int before = Taps();

        Driver.Tap(Key.Escape);
        WaitForTop<HomeController>();
        Assert.Equal(before + 1, Taps());

        Driver.Tap(Key.Escape);
        Driver.Wait(0.5f);
        Assert.Equal(before + 1, Taps());
    }

    [Fact]
    public void A_skin_and_a_hat_are_each_paid_for_once_and_worn_from_then_on()
    {
        // Pays for both exactly: 550 - 400 for Robot leaves 150, and 150 for the fez leaves 0.
        OpenShop(money: 550);
        Driver.Click("Robot");
        ClickRepeatedly("Buy");
        Assert.Equal(150, Money);

        Driver.Click("Hats");
        Driver.ClickWhenReady("hat_fez");
        ClickRepeatedly("Buy");
        Assert.Equal(0, Money);

        Driver.Click("CloseButton");
        WaitForTop<HomeController>();
        AssertWornFromNowOn("skins/Robot/body", "hats/hat_fez");
    }

    [Fact]
    public void Money_spent_on_a_hat_no_longer_buys_the_selected_skin()
    {
        OpenShop(money: 400);
        Driver.Click("Robot");
        Driver.Click("Hats");
        Driver.ClickWhenReady("hat_fez");
        Driver.Click("Buy");
        Driver.Click("SkinTab");

        Assert.Contains("Not enough coins", Driver.Texts);
        // Calls the handler directly, past the button on the screen, so the purchase itself has to
        // refuse: 400 - 150 = 250 is less than Robot's 400.
        ShopController.Instance!.OnBuyButton();
        Assert.Equal((250, false), (Money, UserCharacterSkin.HasSkin("Robot")));
    }

    [Theory]
    [InlineData("SkinTab", "Pirate", "skins/Pirate/body")]
    [InlineData("HatTab", "hat_cowboy", "hats/hat_cowboy")]
    public void An_ad_gives_its_item_only_when_it_is_watched_to_the_end(string tab, string item, string picture)
    {
        OpenShop();
        Driver.Click(tab);
        Driver.ClickWhenReady(item);
        Driver.Click("Get it");
        Driver.AbandonAd();
        Driver.Wait(5);
        Assert.DoesNotContain("Equipped", Driver.Texts);

        Driver.ClickWhenReady("Get it");
        Driver.WatchAd();
        Driver.WaitUntil(() => Driver.Texts.Contains("Equipped"));
        // A single event shows that the abandoned ad was not counted as an unlock.
        Assert.Single(GameSetup.Events($"Skin_{item}_Reward_Unlock"));
        AssertWornFromNowOn(picture);
    }

    /// <summary>
    /// Robot is affordable when Luchador is picked, so a Buy button left over from Robot would
    /// still have something to sell.
    /// </summary>
    [Fact]
    public void A_gift_skin_cannot_be_bought_with_the_button_of_the_skin_before()
    {
        OpenShop(money: 400);
        Driver.Click("Robot");
        Driver.Click("Luchador");

        Assert.Throws<PlaytestException>(() => Driver.Click("Buy"));
        Assert.Equal("Mummy", WornSkin);
    }

    [Fact]
    public void A_skin_that_was_earned_but_never_given_can_be_worn_by_the_keys()
    {
        // Holds exactly the amount that Genie's condition asks for, so the condition is met
        // although the skin was never handed over.
        OpenShop(money: AssetLoadWrapper.LoadUnlockCondition("Genie")!.GetRequiredValue());
        Driver.Tap(Key.Up);
        Driver.Tap(Key.Right);
        Driver.Tap(Key.Enter);

        Assert.Equal("Genie", WornSkin);
        Assert.Equal("Genie", Focus.Current!.GameObject.Name);
    }

    [Fact]
    public void The_keys_alone_buy_a_skin_from_far_down_the_grid()
    {
        OpenShop(money: 400);
        foreach (var key in (Key[])[Key.Down, Key.Down, Key.Enter, Key.Enter])
            Driver.Tap(key);

        Assert.Equal(("Robot", 0), (WornSkin, Money));

        // Eight steps are more than the two that led down, so the focus has to stop at the tab and
        // not wrap round.
        for (int step = 0; step < 8; step++)
            Driver.Tap(Key.Up);
        Assert.Equal("SkinTab", Focus.Current!.GameObject.Name);
    }

    [Fact]
    public void Regional_and_adventure_skins_are_listed_only_when_configured_or_owned()
    {
        OpenShop();
        var listed = Scenes.FindAll<ItemSkinBase>().ConvertAll(cell => cell.Skin.Id);

        // The filter narrows the grid to five ids, and the comparison also fixes their order.
        // Ghost and VietnamBoi are neither configured nor owned here, so they have to be missing.
        Assert.Equal(["Cat", "Luchador", "Mummy"], listed.Where(id => id is "Cat" or "Ghost" or "Luchador" or "VietnamBoi" or "Mummy"));
    }

    [Theory]
    [InlineData("SkinTab", "Alien")]
    [InlineData("HatTab", "hat_wizard")]
    public void A_prize_of_the_spin_leads_to_the_spin_and_home_sees_that_it_was_used(string tab, string item)
    {
        OpenShop();
        Driver.Click(tab);
        Driver.ClickWhenReady(item);
        Driver.Click("Spin to win");
        WaitForTop<LuckySpinController>();
        // Home stays loaded under the spin, so its badge can be fetched here and the same Animator
        // read again after the return.
        var badge = Scenes.FindAll<LuckySpinButton>().Single().GetComponentInChildren<Animator>()!;
        Assert.True(badge.GetBool("isOn"));

        UserSpin.SetNextTimeSpin();
        Driver.ClickWhenReady("CloseButton");
        WaitForTop<HomeController>();
        Assert.False(badge.GetBool("isOn"));
    }

    [Fact]
    public void Without_money_a_full_milestone_is_had_for_an_ad()
    {
        // Only Scarab's progress is filled, so it can be had for an ad while Jackal stays locked.
        OpenShop(preset: "milestones", saves: () => UserMilestoneProgress.SetMilestoneProgress("Scarab", 100));
        Driver.Click("Jackal");
        Assert.Contains("Locked", Driver.Texts);

        Driver.Click("Scarab");
        Assert.Equal("Mummy", WornSkin);
        Driver.Click("Get it");
        Driver.WatchAd();
        Driver.WaitUntil(() => WornSkin == "Scarab");
    }

    [Fact]
    public void The_gacha_charges_its_rising_prices_once_a_draw_however_often_it_is_clicked()
    {
        // Prices rise from 300 to 500 to 800 and then stay, so 2400 leaves 2100, 1600, 800 and 0.
        OpenGacha(money: 300 + 500 + 800 + 800);
        HashSet<string> prizes = [];
        foreach (int left in (int[])[2100, 1600, 800, 0])
        {
            var roll = Scenes.FindAll<Button>().Single(button => button.GameObject.Name == "Roll");
            // Keeps pressing Roll and Escape until the gacha is no longer on top, at most 100
            // times or about ten seconds. The extra presses must neither charge again nor break
            // off the draw.
            for (int click = 0; click < 100 && Manager.TopController is ShopGachaController; click++)
            {
                roll.Press();
                Driver.Tap(Key.Escape);
                Driver.Wait(0.1f);
            }

            AcceptNotice();
            Assert.Equal(left, Money);
            // Add returns false for an id already in the set, so a repeated prize fails the test.
            Assert.True(prizes.Add(WornSkin));
        }

        Assert.Contains("Not enough coins", Driver.Texts);
        AssertWornFromNowOn($"skins/{WornSkin}/body");
    }

    [Fact]
    public void Money_that_arrives_while_the_gacha_is_open_lets_it_draw()
    {
        OpenGacha(money: 100);
        Assert.Contains("Not enough coins", Driver.Texts);

        // 100 + 200 reaches the first price of 300, and the open screen has to notice it without
        // being reopened.
        UserInventory.AddCurrency(CurrencyType.Money, 200);
        Driver.Wait(0.1f);
        Assert.DoesNotContain("Not enough coins", Driver.Texts);
        Driver.Click("Roll");
        AcceptNotice();
        Assert.Equal(0, Money);
    }

    [Theory]
    [InlineData("Arabic", true)]
    [InlineData("Hebrew", false)]
    public void In_Arabic_the_shop_makes_a_quote_end_a_word(string language, bool quoteEndsWords)
    {
        OpenShop(saves: () => Veloria.LocalizationTool.LocalizationController.SetLanguage(language));

        Assert.Equal(quoteEndsWords, Veloria.LocalizationTool.ArabicUtils.Delimiters.Contains('"'));
        Assert.Contains(' ', Veloria.LocalizationTool.ArabicUtils.Delimiters);
    }

    [Fact]
    public void The_gacha_takes_no_money_when_it_has_nothing_left()
    {
        // 300 covers the first draw, so the lack of skins is the sole reason to refuse.
        OpenGacha(money: 300, saves: () => Skins.ToList().ForEach(skin => UserCharacterSkin.GiveSkin(skin.Id)));
        Driver.Click("Roll");
        WaitForTop<PopupController>();

        Assert.Contains("You've acquired all possible skins.", Driver.Texts);
        Assert.Equal(300, Money);
    }

    void OpenShop(int money = 0, string? preset = null, Action? saves = null)
    {
        GoHome(money, preset, saves);
        Driver.ClickWhenReady("Skins");
        WaitForTop<ShopController>();
    }

    void OpenGacha(int money, Action? saves = null)
    {
        GoHome(money, preset: null, saves);
        Manager.Add(ShopGachaController.SHOPGACHA_SCENE_NAME);
        WaitForTop<ShopGachaController>();
    }

    void GoHome(int money, string? preset, Action? saves)
    {
        // Owning the gift beforehand keeps home from offering it over the buttons that the tests
        // need. The added action runs after the caller's, and += also works when saves is null.
        saves += () => UserCharacterSkin.GiveSkin(GiftSkin);
        var setup = new GameSetup { Launches = 5, Money = money, Preset = preset, Saves = saves };
        setup.Launch(Driver, GameInfo.FirstScene);
        Driver.FinishStartUp();
    }

    void ClickRepeatedly(string name)
    {
        // The button is found before the first click, because the purchase may change what is on
        // the screen. Invoking the same object's handler then acts as a second click that the
        // screen might no longer allow.
        var button = Scenes.FindAll<Button>().Single(button => button.GameObject.Name == name);
        Driver.Click(button);
        button.OnClick.Invoke();
    }
}
