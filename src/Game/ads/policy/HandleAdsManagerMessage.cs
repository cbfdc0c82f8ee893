namespace FalseFloor.Game;

/// <summary>Holds a pause request while the ad overlay is up, so that no other requester can start time under an ad.</summary>
public sealed class HandleAdsManagerMessage : Component
{
    protected override void Start() => KestrineAdsManagerCallbacks.Common.OnToggleLoading += OnToggleLoading;

    static void OnToggleLoading(bool loading)
    {
        if (loading)
            PauseRequestManager.Instance.RequestPause(PauseRequestManager.ADS_LOADING);
        else
            PauseRequestManager.Instance.Unpause(PauseRequestManager.ADS_LOADING);
    }
}
