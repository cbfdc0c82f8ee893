namespace KestrineGames.KestrineAdsManager;

/// <summary>Asks for the player's consent to advertising where the law of their region calls for it.</summary>
public abstract class AbstractPolicyFlow : Component
{
    bool? _canRequestAds;

    /// <summary>Has a value once the flow is over, however it ended.</summary>
    public bool? CanRequestAds() => _canRequestAds;

    public abstract void InitPolicyFlow();

    /// <summary>Calls back as the form opens, or with false when it cannot be loaded.</summary>
    public abstract void ShowConsentForm(Action<bool>? onShown);

    public abstract void ResetForm();

    public abstract bool IsUserInGDPRGeography();

    protected void FinishFlow() => _canRequestAds = true;
}
