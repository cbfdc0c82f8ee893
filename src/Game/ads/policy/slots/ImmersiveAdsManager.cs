/*
 * Decides whether a native ad slot may exist, from a remote JSON document and the player's no-ads
 * state. SetUp reads the document and starts the provider; ImmersiveAdHolder then asks
 * IsImmersiveAdEnable as it wakes, and destroys itself on a false answer.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Veloria.InAppPurchase;

namespace FalseFloor.Game;

/// <summary>The remote gate of the native ad slots. It starts their provider only when they are switched on.</summary>
public sealed class ImmersiveAdsManager : PersistentSingleton<ImmersiveAdsManager>
{
    public const string RMCF_KEY = "Immersive_Ads_Config";

    const string ProviderPath = "ads/NativeAdProvider";
    const string IsImmersiveEnableKey = "Is_Ads_Enable";
    const string DisableLevelsKey = "Disable_Gameplay_Levels";
    const string StagesBeforeShowHomeAdKey = "Stages_Before_Show_HomeAd";

    ImmersiveAdRmcfData _rmcfDefaultData = new();

    public enum ImmersiveAdType
    {
        Home,
        LeaderBoard,
        Gameplay,
    }

    /// <summary>
    /// May be null, in which case ImmersiveAdHolder keeps its slot.
    /// </summary>
    public static ImmersiveAdsManager? Instance => Current;

    public void SetUp()
    {
        // Must precede the check, because the switch is off until the document turns it on.
        ReadRemoteDocument();
        if (_rmcfDefaultData.IsImmersiveEnable)
            Resources.Load<Template>(ProviderPath).Instantiate();
    }

    public bool IsImmersiveAdEnable(ImmersiveAdType type, int stageID)
    {
        if (!_rmcfDefaultData.IsImmersiveEnable || IAPProcessor.CheckNoAds())
            return false;

        // With the default of 5, Home is refused at stage 4 and allowed at 5. LeaderBoard has no
        // stage rule.
        return type switch
        {
            ImmersiveAdType.Home => stageID >= _rmcfDefaultData.LevelBeforeShowHomeAd,
            ImmersiveAdType.Gameplay => !_rmcfDefaultData.DisableGameplayLevels.Contains(stageID),
            _ => true,
        };
    }

    /// <summary>
    /// Text, fractions and null give null, which lets the caller fall back or drop the entry.
    /// </summary>
    static int? IntegerOf(JsonNode? node) => node is JsonValue value && value.TryGetValue(out int number) ? number : null;

    /// <summary>A member that is missing or of another type keeps its default.</summary>
    void ReadRemoteDocument()
    {
        string text = FirebaseRemoteConfigHelper.GetString(RMCF_KEY);
        if (string.IsNullOrEmpty(text) || RecordJson.TryRead<Dictionary<string, JsonNode?>>(text, RMCF_KEY) is not { } document)
            return;

        var disabledLevels = document.GetValueOrDefault(DisableLevelsKey) as JsonArray ?? [];
        // Only a JSON true switches the ads on. List entries that are not integers are dropped, so
        // [3, "x", 7] disables stages 3 and 7.
        _rmcfDefaultData = new()
        {
            IsImmersiveEnable = document.GetValueOrDefault(IsImmersiveEnableKey)?.GetValueKind() == JsonValueKind.True,
            LevelBeforeShowHomeAd = IntegerOf(document.GetValueOrDefault(StagesBeforeShowHomeAdKey)) ?? _rmcfDefaultData.LevelBeforeShowHomeAd,
            DisableGameplayLevels = [.. disabledLevels.Select(IntegerOf).OfType<int>()],
        };
    }
}
