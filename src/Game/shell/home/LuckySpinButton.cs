namespace KestrineGames.Platformer;

/// <summary>The home screen's way to the lucky spin. It calls for attention while a free spin is due.</summary>
public sealed class LuckySpinButton : Component
{
    const string DueParameter = "isOn";

    [Field] Animator _btnAnim = null!;

    public void OpenLuckySpin() => LuckySpinController.ShowPopup(ShowWhetherDue);

    public void ShowWhetherDue() => _btnAnim.SetBool(DueParameter, UserSpin.IsEnoughTimeSpin());

    protected override void Awake()
    {
        ShowWhetherDue();
        GameObject.SetActive(FirebaseRemoteConfigHelper.GetBool(RemoteConfigKey.is_using_lucky_spin, false));
    }
}
