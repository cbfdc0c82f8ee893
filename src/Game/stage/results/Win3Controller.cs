using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>The win screen that, after a prize, suggests spending it in the gacha shop.</summary>
public sealed class Win3Controller : WinController
{
    public const string WIN3_SCENE_NAME = "Win3";

    public override string SceneName() => WIN3_SCENE_NAME;

    protected override IEnumerator<Wait> CoGiveReward()
    {
        yield return PrizeCelebration;
        Manager.Add(SpendPromptController.SPENDPROMPT_SCENE_NAME,
            new PopupData(PopupType.OK, text: "", onOk: () => OpenShop(onHidden: LoadGameScene), onCancel: LoadGameScene));
    }
}
