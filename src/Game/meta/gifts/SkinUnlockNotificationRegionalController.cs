using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>The notice for gifts, achievements and draws. It also hands out the regional skin, which the remote values name.</summary>
public sealed class SkinUnlockNotificationRegionalController : NamedPrizeNotificationController
{
    public const string SKINUNLOCKNOTIFICATIONREGIONAL_SCENE_NAME = "SkinUnlockNotificationRegional";

    static RegionalSkinConfig? _regionalSkinConfigCache;

    /// <summary>Read once a run.</summary>
    public static RegionalSkinConfig GetConfig() => _regionalSkinConfigCache ??= ReadConfig() ?? new();

    public static void DebugSetConfig(RegionalSkinConfig config) => _regionalSkinConfigCache = config;

    /// <summary>Gives and announces the regional skin if it is due, and otherwise calls back at once.</summary>
    public static void CheckAndShowPopup(Action? onHidden)
    {
        var config = GetConfig();
        if (!IsDue(config))
        {
            onHidden?.Invoke();
            return;
        }

        UserCharacterSkin.GiveSkin(config.SkinId);
        ShowPopup(config.SkinId, onHidden);
    }

    public static void ShowPopup(string skinId, Action? onHidden) => ShowPopup(new Context { SkinIds = [skinId] }, onHidden);

    public static void ShowPopup(Context context, Action? onHidden) =>
        Manager.Add(SKINUNLOCKNOTIFICATIONREGIONAL_SCENE_NAME, context, onHidden: onHidden);

    public override string SceneName() => SKINUNLOCKNOTIFICATIONREGIONAL_SCENE_NAME;

    static bool IsDue(RegionalSkinConfig config) =>
        config.HasSkin()
        && UserStageProgress.Instance.Data.winCount >= config.WinRequire
        && !UserCharacterSkin.HasSkin(config.SkinId)
        && AssetLoadWrapper.LoadSkin(config.SkinId) is not null;

    static RegionalSkinConfig? ReadConfig()
    {
        string text = FirebaseRemoteConfigHelper.GetString(RemoteConfigKey.regional_skin_config);
        return text == "" ? null : RecordJson.TryRead<RegionalSkinConfig>(text, RemoteConfigKey.regional_skin_config);
    }
}
