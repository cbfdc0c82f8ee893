/*
 * Gives the three skins to the save before the gacha opens, under a name that keeps the picture
 * apart from the other exhibit of this scene.
 */
using KestrineGames.Platformer;
using KestrineGames.UserSaveData;

namespace FalseFloor.Playtest;

/// <summary>The daily gacha, with every featured skin won.</summary>
sealed class LuckyGachaCompleteExhibit() : Exhibit(LuckyGachaController.LUCKYGACHA_SCENE_NAME_DEFAULT)
{
    public override string Name => "LuckyGacha-complete";

    protected override void Prepare(GameDriver driver)
    {
        foreach (string skin in (string[])["Snowman", "Lantern", "Santa"])
            UserCharacterSkin.GiveSkin(skin);
    }
}
