/*
 * Hands the result screen a fixed list of five rewards, the empty item among them, so no roll or
 * save state is needed.
 */
using KestrineGames.Platformer;
using KestrineGames.UserSaveData;

namespace FalseFloor.Playtest;

/// <summary>The list of rewards, with items and skins.</summary>
sealed class LuckyGachaResultExhibit() : Exhibit(LuckyGachaResultController.LUCKYGACHARESULT_SCENE_NAME)
{
    protected override object Data => new LuckyGachaResultController.Context(
        [new(ItemsId.MoneyItemId, 300), new("Alien", 1), new(ItemsId.LifeItemId, 2), new("Frog", 1), new(ItemsId.EmptyGachaItemId, 1)]);
}
