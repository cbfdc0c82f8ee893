namespace FalseFloor.Services;

/// <summary>Which purchases the <see cref="PurchaseConnector"/> reports, and to whom it answers.</summary>
public sealed record PurchaseConnectorSettings(IPurchaseRevenueListener Listener, string Store)
{
    public bool IsSandbox { get; init; }
    public bool LogsSubscriptions { get; init; }
    public bool LogsInAppPurchases { get; init; }
    public bool ReportsValidation { get; init; }
}
