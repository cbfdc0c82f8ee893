namespace KestrineGames.Platformer;

/// <summary>The notice for a skin earned in the adventure mode.</summary>
public sealed class SkinUnlockNotificationAdventureController : SkinUnlockNotificationController
{
    public const string SKINUNLOCKNOTIFICATIONADVENTURE_SCENE_NAME = "SkinUnlockNotificationAdventure";

    public override string SceneName() => SKINUNLOCKNOTIFICATIONADVENTURE_SCENE_NAME;
}
