namespace FalseFloor.Services;

public enum PurchaseProcessingResult
{
    Complete,

    /// <summary>The store is to deliver the purchase again.</summary>
    Pending,
}
