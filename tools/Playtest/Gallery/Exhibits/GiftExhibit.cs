/*
 * Opens a notice with the data object its nested class supplies, and waits 1.2 seconds instead of
 * the base class's 2.5, which would let more of the confetti fall. The data carries the prize, so
 * nothing has to be put in the save first.
 */
using KestrineGames.Platformer;
using static KestrineGames.Platformer.SkinUnlockNotificationController;

namespace FalseFloor.Playtest;

/// <summary>A notice with a prize to show, while its confetti is still in the air.</summary>
abstract class GiftExhibit(string scene, object data) : Exhibit(scene)
{
    protected override object Data => data;

    protected override void Pose(GameDriver driver) => driver.Wait(1.2f);

    sealed class Drawn() : GiftExhibit("SkinUnlockNotification", new Context { SkinIds = ["Dragon"], EquipSkin = false });

    sealed class Adventure() : GiftExhibit("SkinUnlockNotificationAdventure", new Context { SkinIds = ["Explorer"] });

    sealed class Halloween() : GiftExhibit("SkinUnlockNotificationHalloween", new Context { SkinIds = ["Ghost"] });

    sealed class Regional() : GiftExhibit("SkinUnlockNotificationRegional", new Context { SkinIds = ["Luchador"] });

    sealed class Hat() : GiftExhibit("SkinUnlockNotificationRegional", new Context { HatIds = ["hat_wizard"] })
    {
        // Regional already uses the bare scene name, so the suffix keeps the two pictures apart.
        public override string Name => $"{Scene}-hat";
    }

    sealed class Claim() : GiftExhibit("TryNewSkin", new TryNewSkinController.PopupData(isTry: false, "Pirate"))
    {
        /// <summary>
        /// Try shows the same scene under its bare name.
        /// </summary>
        public override string Name => $"{Scene}-claim";
    }

    sealed class Try() : GiftExhibit("TryNewSkin", new TryNewSkinController.PopupData(isTry: true, ""));
}
