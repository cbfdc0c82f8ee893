/*
 * Stocks the save, visits the home screen, then opens a shop and presses the given widgets in
 * turn. Prepare does the first two, so the shop opens with the money and skins in place. Pose
 * replaces the base wait with shorter ones around the clicks.
 */
using KestrineGames.Platformer;
using KestrineGames.UserSaveData;

namespace FalseFloor.Playtest;

/// <summary>A shop visited with some money and a few skins, after some clicks.</summary>
abstract class ShopExhibit(string scene, string? config, params string[] clicks) : Exhibit(scene)
{
    const int Money = 450;

    public override string? Config => config;

    protected override void Prepare(GameDriver driver)
    {
        UserInventory.SetItemOwnedAmount(ItemsId.MoneyItemId, Money);
        UserCharacterSkin.GiveSkin("Cactus");
        UserCharacterSkin.GiveSkin("Cat");
        // A plain exhibit is borrowed only for its Open, which loads the home screen and waits for
        // it without launching the game again.
        new Exhibit(HomeController.HOME_SCENE_NAME).Open(driver);
        driver.Wait(1);
        driver.ClosePopups();
    }

    protected override void Pose(GameDriver driver)
    {
        driver.Wait(1);
        // Order matters: Hats opens the tab before it picks a hat on it. With no clicks, as for
        // Christmas, only the two waits remain.
        foreach (string widget in clicks)
            driver.ClickWhenReady(widget);
        driver.Wait(0.5f);
    }

    sealed class Plain() : ShopExhibit("Shop_New", "plain", "Robot");

    sealed class Bought() : ShopExhibit("Shop_New", "plain", "Robot", "Buy")
    {
        public override string Name => $"{Scene}-bought";
    }

    sealed class Milestones() : ShopExhibit("Shop2", "milestones", "Astronaut");

    sealed class Gacha() : ShopExhibit("ShopGacha", null, "Dragon");

    sealed class Skins() : ShopExhibit("Shop_Hat", null, "Alien");

    sealed class Hats() : ShopExhibit("Shop_Hat", null, "HatTab", "hat_crown")
    {
        public override string Name => $"{Scene}-hats";
    }

    sealed class Christmas() : ShopExhibit("Shop_Christmas", "christmas");

    sealed class Ramadan() : ShopExhibit("Shop_Ramadan", "ramadan", "Pirate");
}
