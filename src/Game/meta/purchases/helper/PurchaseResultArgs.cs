namespace Veloria.InAppPurchase;

/// <summary>How one attempt to buy ended. A success has an empty message and no reason.</summary>
public sealed record PurchaseResultArgs(string productID, bool isSuccess, string message = "", PurchaseFailureReason? reason = null);
