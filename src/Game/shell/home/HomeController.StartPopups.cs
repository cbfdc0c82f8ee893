namespace KestrineGames.Platformer;

// The popups that may greet the player, one after another.
public sealed partial class HomeController
{
    const int FirstLaunchWithGift = 2;

    [Field] SO_DefineSkin _rabbitSkin = null!;

    void ShowStartPopups()
    {
        List<Action<Action>> steps = [];
        if (AppSession.GetSessionNumber() >= FirstLaunchWithGift && !UserCharacterSkin.HasSkin(_rabbitSkin))
            steps.Add(CheckGiveRabbitSkin);
        if (TakeSpinOffer())
            steps.Add(ShowSpinPopup);
        new PopupShowQueue(steps).ExecuteQueue();
    }

    void CheckGiveRabbitSkin(Action onComplete)
    {
        UserCharacterSkin.GiveSkin(_rabbitSkin.Id);
        SkinUnlockNotificationRegionalController.ShowPopup(_rabbitSkin.Id, onComplete);
    }

    static void ShowSpinPopup(Action onComplete) => LuckySpinController.ShowPopup(onComplete);

    /// <summary>A player who has never spun is offered the spin once in the first launch, and on every visit in the second.</summary>
    static bool TakeSpinOffer()
    {
        var spin = UserSpin.Instance.Data;
        bool spinEnabled = FirebaseRemoteConfigHelper.GetBool(RemoteConfigKey.is_using_lucky_spin, true);
        if (spin.SpinTimes > 0 || !UserSpin.IsEnoughTimeSpin() || !spinEnabled)
            return false;

        int launch = AppSession.GetSessionNumber();
        if (launch != 1 || spin.ShowSpinInHomeTimes > 0)
            return launch == 2;

        spin.ShowSpinInHomeTimes++;
        UserSpin.Instance.Save();
        return true;
    }
}
