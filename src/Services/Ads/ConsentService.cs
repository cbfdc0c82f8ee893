namespace FalseFloor.Services;

/// <summary>The stand-in for the ad network's consent service. It asks only where a test has made the region a regulated one.</summary>
public static class ConsentService
{
    const string ChoiceKey = "TestAds.Consent";
    const string NotAsked = "not asked";

    public static ServiceCall Call { get; } = new();
    public static bool IsRegulatedRegion { get; set; }

    /// <summary>False until an update has found out the region.</summary>
    public static bool ArePrivacyOptionsRequired { get; private set; }

    public static string Choice => Preferences.GetString(ChoiceKey, NotAsked);

    public static void Update(Action<Exception?> report) => AdNetworkService.Answer(Call, error =>
    {
        ArePrivacyOptionsRequired = error is null && IsRegulatedRegion;
        report(error);
    });

    /// <summary>Reports when the form is dismissed, or at once when the player need not be asked.</summary>
    public static void LoadAndShowFormIfRequired(Action<Exception?> report) => LoadForm(error =>
    {
        if (error is null && ArePrivacyOptionsRequired && Choice == NotAsked)
            Ask("ads/ConsentForm", () => report(null));
        else
            report(error);
    });

    /// <summary>Reports inside the frame, where a form can be opened.</summary>
    public static void LoadForm(Action<Exception?> report) => LoadFormAsync(report).Forget();

    public static void ShowPrivacyOptionsForm() => Ask("ads/PrivacyForm", null);

    public static void Reset() => Preferences.DeleteKey(ChoiceKey);

    static async Task LoadFormAsync(Action<Exception?> report) => report(await AdNetworkService.ErrorOfAsync(Call));

    static void Ask(string form, Action? onDismissed) => ServiceForm.Open(form, agreed =>
    {
        Preferences.SetString(ChoiceKey, agreed ? "given" : "refused");
        Preferences.Save();
        AdNetworkService.Report(onDismissed);
    });
}
