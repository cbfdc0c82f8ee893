/*
 * Filters completed purchases by the settings and writes those that pass to the attribution
 * records. Observe ignores purchases until StartObservingTransactions has stored its settings.
 * Validation comes after the entry is written, so its outcome reaches only the listener and does
 * not alter the record.
 */
namespace FalseFloor.Services;

/// <summary>Passes the store's transactions on to the attribution records, once the game has asked it to observe them.</summary>
public static class PurchaseConnector
{
    static PurchaseConnectorSettings? s_settings;

    /// <summary>When set, starting ends with this error.</summary>
    public static Exception? StartFailure { get; set; }

    public static ServiceCall Validation { get; } = new();

    /// <summary>
    /// A throw comes before the assignment, so settings from an earlier start stay in force.
    /// </summary>
    public static void StartObservingTransactions(PurchaseConnectorSettings settings) =>
        s_settings = StartFailure is null ? settings : throw StartFailure;

    /// <summary>The store calls this for each completed purchase.</summary>
    public static void Observe(string productId, string transactionId, bool isSubscription)
    {
        // The two flags are independent: with only LogsSubscriptions set, a one-time purchase is
        // dropped here.
        if (s_settings is not { } settings || !(isSubscription ? settings.LogsSubscriptions : settings.LogsInAppPurchases))
            return;

        // Asked before the entry is written, so if the listener throws, the purchase goes
        // unrecorded.
        var extra = settings.Listener.PurchaseRevenueAdditionalParametersForProducts([productId], [transactionId]);
        AttributionService.Records.Append("purchase_revenue", new()
        {
            ["product"] = productId,
            ["store"] = settings.Store,
            ["sandbox"] = settings.IsSandbox,
            ["parameters"] = AttributionService.ToJson(extra),
        });

        if (settings.ReportsValidation)
            ValidateAsync(settings.Listener, productId).Forget();
    }

    /// <summary>
    /// Only a ServiceException becomes an error for the listener.
    /// </summary>
    static async Task ValidateAsync(IPurchaseRevenueListener listener, string productId)
    {
        try
        {
            await Validation.AnswerAsync();
        }
        catch (ServiceException exception)
        {
            listener.didReceivePurchaseRevenueError(exception.Message);
            return;
        }

        listener.didReceivePurchaseRevenueValidationInfo($"{productId} is a local test purchase");
    }
}
