/*
 * Writes a finished roll into the save before the Ramadan gacha opens, so the boxes are shown
 * without a roll being played.
 */
using KestrineGames.Platformer;
using KestrineGames.UserSaveData;

namespace FalseFloor.Playtest;

/// <summary>The Ramadan gacha after the day's roll, with each kind of opened box and some closed ones.</summary>
sealed class LuckyGachaRamadanExhibit() : Exhibit(LuckyGachaController.LUCKYGACHA_SCENE_NAME_RAMADAN)
{
    public override string Config => "ramadan";

    protected override void Prepare(GameDriver driver)
    {
        // The skin is owned as well as listed, to agree with the won box below.
        UserCharacterSkin.GiveSkin("Snowman");
        UserFestival.Instance.Data.DailyGachaTime.SetNextCycleTime();
        // Nine results: four opened ones, which are empty, featured, already owned and ordinary,
        // then five closed ones, whose Opened keeps its default of false.
        UserFestival.SaveGachaResult(
        [
            new GachaResult { ItemId = ItemsId.EmptyGachaItemId, Opened = true },
            new GachaResult { ItemId = "Snowman", ItemType = SlotItemType.FeaturedSkin, Opened = true },
            new GachaResult { ItemId = "Frog", ItemType = SlotItemType.ChallengeSkin, Opened = true, AlreadyOwned = true },
            new GachaResult { ItemId = "Alien", ItemType = SlotItemType.Skin, Opened = true },
            .. Enumerable.Range(0, 5).Select(_ => new GachaResult { ItemId = ItemsId.EmptyGachaItemId }),
        ]);
    }
}
