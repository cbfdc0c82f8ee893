using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>Tells a player who has run out of stages that more are coming, and offers to start over.</summary>
public sealed class ComingSoonStageController : Controller
{
    public const string COMINGSOONSTAGE_SCENE_NAME = "ComingSoonStage";

    public override string SceneName() => COMINGSOONSTAGE_SCENE_NAME;

    public override void OnKeyBack() => Manager.Load(HomeController.HOME_SCENE_NAME);

    public void OnResetProgressButton() => SettingController.ResetProgress(onOk: () => GamePlatformerController.LoadGameScene());

    protected override void Awake()
    {
        base.Awake();
        LoadingAnywhere.Hide(LoadingAnywhere.WipePath);
    }
}
