/*
 * Drives purchases through the screens of the running game against a store whose start, payment
 * and delivery can each be held back or made to fail. A test prepares a player with GameSetup,
 * presses buttons through Driver, and then checks the receipt, the ads, the skins or the offline
 * mode that the purchase should have changed. Restarts and kills in between show what is kept and
 * that a payout is not repeated. Store switches have to be set before the step they affect, and
 * because a purchase finishes some frames after its confirmation, tests wait for an effect before
 * they assert.
 */
using DataChallages;
using Veloria.InAppPurchase;
using Veloria.ScenesManager;

namespace FalseFloor.Tests;

/// <summary>Buying through the real screens, and what a purchase survives.</summary>
public sealed class PurchaseTests : SessionTest
{
    const string Delivered = "Processing Purchase: ";

    static KestrineAdsManager Ads => KestrineAdsManager.Instance;

    /// <summary>
    /// Payouts are counted by their log line. Tests compare this with 1 after a restart, so the
    /// count covers the log from before the restart as well, and a second payout at start-up would
    /// make it 2.
    /// </summary>
    int Deliveries => Driver.Logged.Count(entry => entry.Message.StartsWith(Delivered, StringComparison.Ordinal));

    [Fact]
    public void Cancelling_by_the_back_key_changes_nothing_and_the_stage_rests_meanwhile()
    {
        new GameSetup().Play(Driver);
        Driver.Tap(Key.B);
        Driver.WaitUntil(() => Driver.CanClick("Confirm"));
        // The stage stands still while the store asks for confirmation; the check below for a
        // scale of 1 shows that cancelling lets it go on.
        Assert.Equal(0, Time.Scale);

        Driver.Tap(Key.Escape);
        WaitForTop("Popup");
        Assert.Contains("Purchase failed. It was cancelled, and nothing was charged.", Driver.Texts);
        Driver.Tap(Key.Enter);
        WaitForTop("GamePlatformer");

        Assert.Equal(1, Time.Scale);
        // Every trace of ownership is checked in its unbought state: ads may show, the resume ad
        // is still on, the button is still offered and no receipt exists.
        Assert.True(Ads.CanShowAds() && Ads.OpenAdSetting.ShowAdResume && Driver.CanClick("RemoveAds"));
        Assert.False(InAppPurchaseHelper.CheckReceipt("remove_ads"));
        Assert.Single(GameSetup.Events("IAP_Cancelled"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Removing_ads_leaves_only_the_rewarded_ones_after_a_restart_and_after_clearing_data(bool clearData)
    {
        UseCorridorFor("Stages/Stage 9");
        new GameSetup { Stage = 9, Remote = { ["no_ad_ticket_progress"] = 0 } }.Play(Driver);
        WaitForTop("IapRemoveAdPopup");
        Driver.WaitUntil(Ads.IsBannerOn);
        Assert.Contains("$2.99", Driver.Texts);
        Buy("Purchase");
        WaitForTop("Popup");
        Driver.Click("Ok");
        WaitForTop("GamePlatformer");
        AssertOnlyRewardedAds();

        // With the preferences wiped, the restart has to recognise the purchase from something
        // other than them.
        if (clearData)
            Preferences.DeleteAllUntilExit();
        Driver.StartUp();
        Driver.EnterStage();

        AssertOnlyRewardedAds();
        Assert.Equal(1, Deliveries);
        // Removing ads must not be mistaken for a pack, which would unlock the skins too.
        Assert.False(UserCharacterSkin.AllSkinUnlocked());
    }

    [Theory]
    [InlineData(true, "pack_vip", null, false)]
    [InlineData(true, "pack_vip", null, true)]
    [InlineData(false, "pack_sale", "christmas", true)]
    public void A_pack_gives_every_skin_and_offline_mode_for_good(bool isNotSale, string product, string? preset, bool clearData)
    {
        new GameSetup { Preset = preset }.Play(Driver);
        IAPPopupAndroidController.ShowPopup(isNotSale);
        WaitForTop(IAPPopupAndroidController.IAPPOPUPANDROID_SCENE_NAME);
        // The pack is bought by keyboard alone: this Enter presses the popup's focused button, and
        // the later one confirms in the store.
        Driver.Tap(Key.Enter);
        Driver.WaitUntil(() => Driver.CanClick("Confirm"));
        Driver.Wait(0.5f);
        Driver.Tap(Key.Enter);
        Driver.WaitUntil(() => Deliveries == 1);
        Assert.True(UserCharacterSkin.AllSkinUnlocked());

        if (clearData)
            Preferences.DeleteAllUntilExit();
        Driver.StartUp();

        Assert.True(InAppPurchaseHelper.CheckReceipt(product) && HandleIAPEvent.OfflineModeEnabled() && !Ads.CanShowAds());
        // Goes through the skins one by one after the restart, since the check above ran before
        // the data was cleared.
        Assert.All(CacheManager.Instance.DictionaryDataSkins.Values, skin => Assert.True(UserCharacterSkin.HasSkin(skin.Id)));
        // Stage 40 lies past the offers of the lower stages, and even a request from the button
        // must find nothing left to sell to an owner of the pack.
        Assert.Equal(PopupViewUtils.IapPopupType.None, PopupViewUtils.GetIapPopup(40, openFromButton: true));
        Assert.DoesNotContain("No ads", Driver.Texts);
    }

    [Fact]
    public void A_game_killed_between_the_receipt_and_the_payout_delivers_once()
    {
        new GameSetup().Play(Driver);
        // Holding back the delivery opens the gap under test: the receipt is there while the skin
        // is not. The kill falls into that gap, the first start pays out, and the second start
        // would expose a repeated payout.
        StoreService.Delivery.IsDeferred = true;
        IAPPopupAndroidController.ShowPopup(isNotSale: true);
        Buy("Purchase");
        Driver.WaitUntil(() => InAppPurchaseHelper.CheckReceipt("pack_vip"));
        Assert.False(UserCharacterSkin.HasSkin("Dragon"));
        Driver.Kill();

        Driver.StartUp();
        Assert.True(UserCharacterSkin.HasSkin("Dragon"));
        Driver.StartUp();
        Assert.Equal(1, Deliveries);
    }

    [Fact]
    public void A_deferred_purchase_pays_nothing_until_its_money_arrives()
    {
        new GameSetup().Play(Driver);
        StoreService.DefersPayment = true;
        Buy("RemoveAds");
        // Keys return to the stage once the purchase screens are gone, so a payment still pending
        // does not block play.
        Driver.WaitUntil(() => Focus.WorldHasKeys);
        Driver.StartUp();
        Assert.True(Driver.HasLogged("Purchase is deferred: remove_ads") && Ads.CanShowAds());

        // The money arrives while the game runs, and ads stop without a restart. The restart
        // afterwards checks that the same purchase is not delivered again.
        StoreService.CompletePayment("remove_ads");
        Driver.WaitUntil(() => !Ads.CanShowAds());
        Driver.StartUp();
        Assert.Equal(1, Deliveries);
    }

    [Fact]
    public void A_declined_payment_is_explained_and_leaves_the_offer_open()
    {
        new GameSetup().Play(Driver);
        Driver.AllowExceptions = true;
        // The failure carries the purchase failure reason as its number, from which both the
        // sentence shown to the player and the reason in the logged event must follow.
        StoreService.Payment.Failure = new ServiceException((int)PurchaseFailureReason.PaymentDeclined, "no funds");
        Manager.Add("IapOfflinePackPopup");
        Buy("Purchase");
        WaitForTop("Popup");
        Assert.Contains("Purchase failed. The payment was declined.", Driver.Texts);
        Driver.Click("Ok");
        WaitForTop("IapOfflinePackPopup");

        Assert.False(HandleIAPEvent.OfflineModeEnabled());
        Assert.Contains("PaymentDeclined", Assert.Single(GameSetup.Events("complete_transition_IAP")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_store_that_never_starts_holds_up_neither_the_game_nor_a_buyer_and_prices_follow_when_it_does()
    {
        Driver.Launch(GameInfo.FirstScene);
        // The start of the store is held back after the launch but before start-up finishes, so
        // the game has to come up without it.
        StoreService.Start.IsDeferred = true;
        Driver.FinishStartUp();
        Manager.Add("IapRemoveAdPopup");
        // Until prices are known the buy button reads "Loading". It can still be pressed, and the
        // answer is a notice that must not show the raw product id.
        Driver.ClickWhenReady("Loading");
        WaitForTop("Popup");
        Assert.DoesNotContain(Driver.Texts, text => text.Contains("remove_ads", StringComparison.Ordinal));
        Driver.Click("Ok");

        StoreService.Start.IsDeferred = false;
        // The popup was left open, so finding "$2.99" shows that its button took the price over
        // once the store had started.
        Buy("$2.99");
        Driver.WaitUntil(() => !Ads.CanShowAds());
    }

    [Fact]
    public void The_watchdog_frees_the_player_from_a_silent_store_and_a_late_answer_still_pays()
    {
        new GameSetup().Play(Driver);
        Driver.AllowExceptions = true;
        StoreService.Payment.IsDeferred = true;
        Buy("RemoveAds");

        // The timeout routine is started by hand next to the silent payment, and the wait of 16
        // seconds has to be longer than its limit for the notice to appear.
        InAppPurchaseHelper.Instance.StartRoutine(InAppPurchaseHelper.Instance.SelfTimeoutPurchase("remove_ads"));
        Driver.Wait(16);
        WaitForTop("Popup");
        Assert.DoesNotContain(Driver.Texts, text => text.Contains("remove_ads", StringComparison.Ordinal));
        Driver.ClickWhenReady("Ok");
        WaitForTop("GamePlatformer");
        Assert.Equal(1, Time.Scale);

        // The answer comes after the player was told of the failure and went back to the stage,
        // yet it must still remove the ads.
        StoreService.Payment.IsDeferred = false;
        Driver.WaitUntil(IAPProcessor.CheckNoAds);
    }

    [Fact]
    public void A_success_without_a_product_table_pays_nothing_and_reaches_every_listener()
    {
        new GameSetup().Play(Driver);
        List<string> heard = [];
        InAppPurchaseHelper.persistentOnPurchaseCompleteCallback += result => heard.Add(result.productID);
        // A product built by hand with an id that the game's product table lacks. Processing still
        // returns Complete and informs the listener, but grants nothing.
        var product = new Product(new("retired", ProductType.Consumable, new Dictionary<string, string>()), new());

        Assert.Equal(PurchaseProcessingResult.Complete, InAppPurchaseHelper.Instance.ProcessPurchase(product));
        Assert.Equal(["retired"], heard);
        Assert.True(Driver.HasLogged("Product not found retired") && Ads.CanShowAds());
    }

    [Fact]
    public void The_home_button_sells_the_removal_of_ads_and_then_the_offline_pack()
    {
        UseCorridorFor("Stages/Stage 14");
        new GameSetup { Stage = 14 }.Play(Driver);
        GoHome();
        Buy("No ads");
        Driver.WaitUntil(() => !Ads.CanShowAds());
        Assert.DoesNotContain("No ads", Driver.Texts);

        // What the home button sells depends on the last stage played: at 14 it was the removal of
        // ads, and for a player who owns that, 15 brings the offline pack.
        UserStageProgress.SetLastPlayedStage(GameMode.Basic, 15);
        GoHome();
        Buy("Offline");
        Driver.WaitUntil(HandleIAPEvent.OfflineModeEnabled);
    }

    [Fact]
    public void Under_the_sale_rules_the_home_button_opens_the_pack_and_goes_once_it_is_bought()
    {
        new GameSetup { Remote = { ["iap_popup_option"] = 0 } }.Play(Driver);
        GoHome();
        Driver.Click("EarlyOffer");
        Buy("$7.99");
        Driver.ClickWhenReady("Ok");
        WaitForTop("Home");
        Assert.DoesNotContain("VIP pack", Driver.Texts);

        Driver.Click("Settings");
        Driver.ClickWhenReady("AboutTab");
        Driver.ClickWhenReady("Restore purchases");
        WaitForTop("Popup");
    }

    [Fact]
    public void The_debug_switch_gives_purchases_back_over_two_starts()
    {
        Driver.Options = Driver.Options with { Debug = true };
        new GameSetup().Play(Driver);
        Buy("RemoveAds");
        Driver.WaitUntil(() => Deliveries == 1);
        // The flag is stored as a preference so that it outlives the session and can be acted on
        // at the next start.
        Preferences.SetInt(DebugConsumePurchase.ppConsumeAllProductsNextOpen, 1);
        Driver.StartUp();
        Driver.StartUp();

        Assert.False(IAPProcessor.CheckNoAds() || InAppPurchaseHelper.CheckReceipt("remove_ads"));
    }

    /// <summary>
    /// Remembers the controller being left, because waiting for any main controller would succeed
    /// before the load has happened. Popups that greet the player on the home screen are closed, so
    /// that callers can press its buttons.
    /// </summary>
    void GoHome()
    {
        var left = Manager.MainController;
        Manager.Load(HomeController.HOME_SCENE_NAME);
        Driver.WaitUntil(() => Manager.MainController != left);
        Driver.Wait(2);
        Driver.ClosePopups();
    }

    /// <summary>
    /// Presses the offer's button and then confirms in the store. It returns before the purchase is
    /// processed, so callers wait for the result they need.
    /// </summary>
    void Buy(string button)
    {
        Driver.ClickWhenReady(button);
        Driver.ClickWhenReady("Confirm");
    }

    /// <summary>
    /// The interstitial's callback must have run by the time the call returns, which means no ad
    /// came between. The rewarded ad still has to be watched to the end before it reports the
    /// reward.
    /// </summary>
    void AssertOnlyRewardedAds()
    {
        bool hasGoneOn = false;
        bool isEarned = false;
        Driver.Wait(1);
        AdsUtils.ShowInterstitialAd(PlacementIDs.GameWin_Inter, () => hasGoneOn = true);
        Assert.True(hasGoneOn);
        Assert.False(Ads.CanShowAds() || Ads.IsBannerOn() || Driver.CanClick("RemoveAds"));

        AdsUtils.ShowRewardAd(PlacementIDs.SkipLevel_Reward, earned => isEarned = earned);
        Driver.WatchAd();
        Driver.WaitUntil(() => isEarned);
    }
}
