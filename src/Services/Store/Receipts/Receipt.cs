namespace FalseFloor.Services;

/// <summary>The store's record of one order.</summary>
sealed record Receipt(string StoreId, string TransactionId, DateTime BoughtAt, ReceiptState State);
