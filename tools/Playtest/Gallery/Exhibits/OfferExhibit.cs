/*
 * Reaches each state by the means it needs: a preset, input data, a click, or a change to the
 * save. What must be there when the screen loads goes in Config, Data or Prepare, and what happens
 * on the open screen goes in Pose.
 */
using KestrineGames.Platformer;
using KestrineGames.UserSaveData;

namespace FalseFloor.Playtest;

/// <summary>The states of the purchase and trial screens that a plain exhibit does not reach.</summary>
abstract class OfferExhibit(string scene, string state) : Exhibit(scene)
{
    public override string Name => $"{Scene}-{state}";

    sealed class Pack() : OfferExhibit("IAPPopupAndroid", "full-price");

    sealed class Sale() : OfferExhibit("IAPPopupAndroid", "sale")
    {
        public override string Config => "strict";

        /// <summary>
        /// A boxed false, which the screen can tell from the null that Pack passes.
        /// </summary>
        protected override object Data => false;
    }

    sealed class RemoveAds() : OfferExhibit("IapRemoveAdPopup", "offer");

    sealed class Store() : OfferExhibit("IapRemoveAdPopup", "store")
    {
        protected override void Pose(GameDriver driver)
        {
            driver.ClickWhenReady("Purchase");
            base.Pose(driver);
        }
    }

    sealed class Tickets() : OfferExhibit(GamePlatformerController.GAMEPLATFORMER_SCENE_NAME, "tickets")
    {
        protected override void Pose(GameDriver driver)
        {
            // The stage is already open here. The amount is set before the update is raised, so
            // whatever responds to it finds two parts.
            UserInventory.SetItemOwnedAmount(ItemsId.NoAdTrialPart, 2);
            NoAdTrialClock.RaiseNoAdTrialUpdated();
            base.Pose(driver);
        }
    }

    sealed class Trial() : OfferExhibit(GamePlatformerController.GAMEPLATFORMER_SCENE_NAME, "trial")
    {
        protected override void Prepare(GameDriver driver) => NoAdTrialController.SetNoAdTrialDuration(NoAdTrialController.NoAdTrial60Sec);
    }
}
