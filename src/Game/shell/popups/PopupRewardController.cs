namespace Veloria.ScenesManager;

/// <summary>The message popup for a question whose YES leads to a rewarded ad.</summary>
public sealed class PopupRewardController : PopupController
{
    public const string REWARD_ADS_POPUP_SCENE_NAME = "Popup_Reward";

    public override string SceneName() => REWARD_ADS_POPUP_SCENE_NAME;
}
