using KestrineGames.Platformer;

namespace FalseFloor.Playtest;

/// <summary>The daily gacha, before the day's roll.</summary>
sealed class LuckyGachaExhibit() : Exhibit(LuckyGachaController.LUCKYGACHA_SCENE_NAME_DEFAULT);
