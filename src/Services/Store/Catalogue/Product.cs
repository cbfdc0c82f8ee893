namespace FalseFloor.Services;

/// <summary>One of the game's products, with what the store knows of it.</summary>
public sealed class Product(ProductDefinition definition, ProductMetadata? listed)
{
    public ProductDefinition Definition => definition;
    public ProductMetadata Metadata { get; } = listed ?? new();
    public bool AvailableToPurchase { get; } = listed is not null;

    /// <summary>Whether it has been paid for, and not consumed since.</summary>
    public bool HasReceipt => Receipt is { State: not ReceiptState.AwaitingPayment };

    public string? TransactionId => Receipt?.TransactionId;

    internal Receipt? Receipt => StoreService.Receipts.Find(definition.StoreSpecificId);

    public override string ToString() => definition.Id;
}
