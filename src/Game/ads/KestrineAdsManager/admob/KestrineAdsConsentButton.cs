namespace FalseFloor.Game;

/// <summary>Opens the privacy options where the player's region has them, and hides itself elsewhere.</summary>
public sealed class KestrineAdsConsentButton : Component
{
    public void OnConsentTap() => KestrineAdsManager.Instance.ShowConsentForm(null);

    protected override void Start()
    {
        if (KestrineAdsManager.Instance.IsUserInGDPRGeography())
            GetComponent<Button>()?.OnClick.AddListener(OnConsentTap);
        else
            GameObject.SetActive(false);
    }
}
