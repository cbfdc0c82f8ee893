/*
 * Both buttons go through MapExit.Leave, so after a press on one, the other does nothing while the
 * leaving shield is up.
 */
using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>The corner buttons of the node-path map.</summary>
public sealed class UIMapLevelController : Component
{
    [Field] Button _homeButton = null!;
    [Field] Button _settingButton = null!;

    protected override void Start()
    {
        _homeButton.OnClick.AddListener(MapExit.GoHome);
        _settingButton.OnClick.AddListener(() => MapExit.Leave(() => Manager.Load(SettingController.SETTING_SCENE_NAME)));
    }
}
