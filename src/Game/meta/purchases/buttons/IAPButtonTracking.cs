/*
 * Sends one analytics event for the press and another for the result, both with the last played
 * stage. _hitParamName is the name of the first event and a parameter of the second, which ties
 * the two together.
 */
using System.Globalization;

namespace Veloria.InAppPurchase;

/// <summary>Tells analytics that a purchase button was pressed, and how the purchase ended.</summary>
public sealed class IAPButtonTracking : Component
{
    [Field] string _hitParamName = "";

    static string LevelId => UserStageProgress.GetLastPlayedStage(GameMode.Basic).ToString(CultureInfo.InvariantCulture);

    public void SendHitEvent()
    {
        // With no name set, the press is logged as an error and no event is sent.
        if (_hitParamName.Length == 0)
            Log.Error("Hit Param Name Is NULL");
        else
            FirebaseManager.LogEvent(_hitParamName, TrackingParameter.level_id, LevelId);
    }

    /// <summary>
    /// Sent for failures as well as successes; fail_check is null when the result has no reason.
    /// </summary>
    public void OnPurchaseProduct(PurchaseResultArgs result) => FirebaseManager.LogEvent(
        "complete_transition_IAP",
        new Parameter(TrackingParameter.eventName, _hitParamName),
        new Parameter(TrackingParameter.level_id, LevelId),
        new Parameter(TrackingParameter.iap_id, result.productID),
        new Parameter(TrackingParameter.status, result.isSuccess ? "success" : "fail"),
        new Parameter(TrackingParameter.fail_check, result.reason?.ToString()));
}
