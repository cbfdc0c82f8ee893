/*
 * Checks which purchase popup a remote configuration opens at which stage, and how the pack popup
 * behaves while it is open. The first test walks the stages in one running game and joins the
 * popups it meets into a string for comparison; the second opens the pack popup directly.
 */
using Veloria.ScenesManager;

namespace FalseFloor.Tests;

/// <summary>Which offer opens at which stage.</summary>
public sealed class OfferRuleTests : SessionTest
{
    /// <summary>
    /// With option 0 the number after the slash decides the stage of the sale: "11/32" gives 32,
    /// while an empty value or "12/soon" falls back to 30.
    /// </summary>
    [Theory]
    [InlineData(1, "11/30", false, "9 RemoveAdPopup, 15 VipPack, 30 VipPackSale")]
    [InlineData(1, "11/30", true, "15 OfflinePack, 30 OfflinePack")]
    [InlineData(0, "11/32", false, "32 VipPackSale")]
    [InlineData(0, "", false, "30 VipPackSale")]
    [InlineData(0, "12/soon", false, "30 VipPackSale")]
    [InlineData(2, "11/30", false, "")]
    public void A_player_who_starts_every_stage_twice_meets_these_offers(int option, string vipPack, bool buysRemoveAds, string offers)
    {
        new GameSetup { Remote = { ["iap_popup_option"] = option, ["vip_pack"] = vipPack } }.Play(Driver);
        if (buysRemoveAds)
        {
            Driver.ClickWhenReady("RemoveAds");
            Driver.ClickWhenReady("Confirm");
            Driver.WaitUntil(AdsUltsMono.BoughtRemoveAd);
        }

        List<string> met = [];
        // Stages run 1, 1, 2, 2 and so on, so an offer that opened again on the second start would
        // be listed twice and break the match.
        foreach (int stage in Enumerable.Range(1, 40).SelectMany(stage => new[] { stage, stage }))
        {
            var type = PopupViewUtils.GetIapPopup(stage, openFromButton: false);
            bool hasGoneOn = false;
            // When no popup opens, the callback runs before this call returns; otherwise it has to
            // wait until the popup is closed.
            PopupViewUtils.ShowIapPopup(stage, () => hasGoneOn = true);
            if (hasGoneOn)
                continue;

            met.Add($"{stage} {type}");
            Driver.ClickWhenReady("CloseButton");
            Driver.WaitUntil(() => hasGoneOn);
        }

        Assert.Equal(offers, string.Join(", ", met));
    }

    [Fact]
    public void The_pack_popup_leaves_a_held_pause_alone_and_ignores_the_back_key()
    {
        new GameSetup().Play(Driver);
        // The test itself holds this pause, so the time scale must still be 0 with the popup on
        // top.
        PauseRequestManager.Instance.RequestPause(this);
        Veloria.InAppPurchase.IAPPopupAndroidController.ShowPopup(isNotSale: true);
        WaitForTop("IAPPopupAndroid");
        Driver.Tap(Key.Escape);
        Driver.Wait(1);

        Assert.Equal(0, Time.Scale);
        Assert.Equal("IAPPopupAndroid", Manager.TopController?.SceneName());
        Assert.Equal("CloseButton", Focus.Current?.GameObject.Name);
    }
}
