using KestrineGames.Platformer;

namespace FalseFloor.Playtest;

/// <summary>The lucky spin, with its free spin due.</summary>
sealed class LuckySpinExhibit() : Exhibit(LuckySpinController.LUCKYSPIN_SCENE_NAME);
