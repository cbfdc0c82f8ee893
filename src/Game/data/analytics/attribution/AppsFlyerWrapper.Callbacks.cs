/*
 * Receives the callbacks of the attribution service and of the purchase connector, to which
 * Initialize hands this object. Conversion callbacks are asked for only when getConversionData is
 * set, because the service is given null otherwise.
 */
namespace Veloria.AppsFlyerWrapperNS;

/// <summary>What the attribution service tells the game. The game acts on none of it, and only passes it to the log.</summary>
public sealed partial class AppsFlyerWrapper : IConversionListener, IPurchaseRevenueListener
{
    /// <summary>
    /// Passes on the result of a request, raised by AppsFlyerOnRequestResponse after it has logged
    /// the status. The event is static and outlives its listeners, so each should unsubscribe when
    /// it goes.
    /// </summary>
    public static event EventHandler<AttributionResponse>? OnRequestResponse;

    public void onConversionDataSuccess(string conversionData) =>
        AttributionService.WriteLog("didReceiveConversionData", conversionData);

    public void onConversionDataFail(string error) => AttributionService.WriteLog("didReceiveConversionDataWithError", error);

    public void onAppOpenAttribution(string attributionData) =>
        AttributionService.WriteLog(nameof(onAppOpenAttribution), attributionData);

    public void onAppOpenAttributionFailure(string error) =>
        AttributionService.WriteLog(nameof(onAppOpenAttributionFailure), error);

    public void didReceivePurchaseRevenueValidationInfo(string validationInfo) =>
        AttributionService.WriteLog(nameof(didReceivePurchaseRevenueValidationInfo), validationInfo);

    /// <summary>
    /// Written to the service's log like the other callbacks, and to the game's log as an error as
    /// well.
    /// </summary>
    public void didReceivePurchaseRevenueError(string error)
    {
        AttributionService.WriteLog(nameof(didReceivePurchaseRevenueError), error);
        Log.Error($"Purchase validation error: {error}");
    }

    /// <summary>
    /// An empty result adds no parameters of the game's own to a purchase, whichever products are
    /// passed.
    /// </summary>
    public Dictionary<string, string> PurchaseRevenueAdditionalParametersForProducts(
        IReadOnlyCollection<string> products, IReadOnlyCollection<string> transactions) => [];

    public void AppsFlyerOnRequestResponse(object? sender, AttributionResponse args)
    {
        AttributionService.WriteLog(nameof(AppsFlyerOnRequestResponse), $" status code {args.StatusCode}");
        Log.Info($"AppsFlyerOnRequestResponse {args.StatusCode}");
        OnRequestResponse.InvokeEach(sender, args);
    }
}
