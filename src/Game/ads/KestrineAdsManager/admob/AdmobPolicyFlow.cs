/*
 * Updates the consent state, lets the service show its form if one is required, and ends through
 * FinishFlow. A failed update ends the flow at once, and a dismissed form ends it with or without
 * an error.
 */
namespace KestrineGames.KestrineAdsManager.API;

/// <summary>The consent flow over the network's consent service. Its errors are logged and never keep ads back.</summary>
public sealed class AdmobPolicyFlow : AbstractPolicyFlow
{
    public override void InitPolicyFlow() => ConsentService.Update(error =>
    {
        if (error is null)
        {
            ThreadDispatcher.ExecuteOnMainThread(() => ConsentService.LoadAndShowFormIfRequired(OnFormDismissed));
            return;
        }

        Log.Error($"Check Consent Info {error.Message}");
        FinishFlow();
    });

    /// <summary>
    /// The callback hears whether the form could be loaded, not what the player chose in it, and it
    /// runs on the main thread.
    /// </summary>
    public override void ShowConsentForm(Action<bool>? onShown) => ConsentService.LoadForm(error =>
    {
        if (error is null)
            ConsentService.ShowPrivacyOptionsForm();
        else
            Log.Error(error.Message);
        ThreadDispatcher.ExecuteOnMainThread(() => onShown.InvokeEach(error is null));
    });

    public override void ResetForm() => ConsentService.Reset();

    public override bool IsUserInGDPRGeography() => ConsentService.ArePrivacyOptionsRequired;

    void OnFormDismissed(Exception? error)
    {
        FinishFlow();
        if (error is null)
            Log.Info("On Consent Gathered");
        else
            Log.Error($"Consent Gather Failed {error.Message}");
    }
}
