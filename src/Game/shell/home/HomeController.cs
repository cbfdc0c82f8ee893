using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>The hub of the game, on which every launch after the first opens.</summary>
public sealed class HomeController : Controller
{
    /// <summary>The home scene of the running festival.</summary>
    public static string HOME_SCENE_NAME => RemoteConfigValue.Festival switch
    {
        FestivalType.Halloween => "HomeHalloween",
        FestivalType.Christmas => "HomeChristmas",
        FestivalType.Ramadan => "HomeRamadan",
        _ => "Home",
    };

    public override string SceneName() => GameObject.Scene?.Name ?? HOME_SCENE_NAME;

    public override void OnActive(object? data)
    {
        if (LoadingAnywhere.Loading)
            LoadingAnywhere.Hide(LoadingAnywhere.WipePath);
        AudioManager.Instance.PlayBgm(AudioConst.BGM, AudioConst.GetBgmVolume());
    }

    public void OnPlayButton() => LoadingAnywhere.Show(LoadingAnywhere.WipePath, () => GamePlatformerController.LoadGameScene());
}
