namespace KestrineGames.Platformer;

/// <summary>The notice for a skin earned in the Halloween mode.</summary>
public sealed class SkinUnlockNotificationHalloweenController : NamedPrizeNotificationController
{
    public const string SKINUNLOCKNOTIFICATIONHALLOWEEN_SCENE_NAME = "SkinUnlockNotificationHalloween";

    public override string SceneName() => SKINUNLOCKNOTIFICATIONHALLOWEEN_SCENE_NAME;
}
