/*
 * Runs a purchase from the player's request to its confirmation, with the receipt book as the
 * record of how far it got. PurchaseAsync lets SellAsync ask the player, await payment and write
 * the receipt; Deliver then hands the product to the listener and confirms it if the listener
 * answers Complete. A deferred order stops at its receipt until CompletePayment marks it paid and
 * sends it the same way.
 */
namespace FalseFloor.Services;

/// <summary>The started store. A purchase is written down before it is delivered, and confirmed only after, so none is lost.</summary>
public sealed class StoreController(IStoreListener listener, List<Product> products)
{
    bool _isSelling;

    static ReceiptBook Receipts => StoreService.Receipts;

    public Product? WithId(string productId) => products.Find(product => product.Definition.Id == productId);

    public void InitiatePurchase(Product product) => PurchaseAsync(product).Forget();

    /// <summary>Ends a paid purchase. A consumable loses its receipt, and so can be bought again.</summary>
    public void ConfirmPendingPurchase(Product product)
    {
        // An order still awaiting payment has no paid receipt, so it is left as it is even when
        // the listener answers Complete.
        if (product is not { HasReceipt: true, Receipt: { } receipt })
            return;

        if (product.Definition.Type == ProductType.Consumable)
            Receipts.TryRemove(receipt);
        else
            Receipts.TryPut(receipt with { State = ReceiptState.Confirmed });
    }

    internal void CompletePayment(string productId)
    {
        // Only an unpaid order goes on, so a second call for the same order does nothing. If the
        // write fails, the order stays unpaid and is not delivered.
        if (WithId(productId) is { Receipt: { State: ReceiptState.AwaitingPayment } receipt } product
            && Receipts.TryPut(receipt with { State = ReceiptState.Unconfirmed }))
        {
            DeliverPaidAsync(product).Forget();
        }
    }

    internal void RedeliverUnconfirmed() => products.ForEach(Deliver);

    static async Task<PurchaseFailureReason?> SellAsync(Product product)
    {
        if (!product.AvailableToPurchase)
            return PurchaseFailureReason.ProductUnavailable;
        // A consumable that is paid for but unconfirmed also counts as a duplicate, until its
        // confirmation removes the receipt.
        if (product.Receipt is not null)
            return product.HasReceipt ? PurchaseFailureReason.DuplicateTransaction : PurchaseFailureReason.ExistingPurchasePending;
        if (!await StoreDialog.AskAsync(product.Metadata))
            return PurchaseFailureReason.UserCancelled;

        try
        {
            await StoreService.Payment.AnswerAsync();
        }
        catch (ServiceException exception)
        {
            return (PurchaseFailureReason)exception.ErrorCode;
        }

        // Null means that the receipt is written, paid or not; if it cannot be, the purchase fails
        // and nothing is delivered.
        return Receipts.TryPut(NewReceipt(product.Definition.StoreSpecificId)) ? null : PurchaseFailureReason.Unknown;
    }

    static Receipt NewReceipt(string storeId)
    {
        var now = WallClock.UtcNow;
        var state = StoreService.DefersPayment ? ReceiptState.AwaitingPayment : ReceiptState.Unconfirmed;
        return new(storeId, $"{storeId}.{now.Ticks}", now, state);
    }

    async Task PurchaseAsync(Product product)
    {
        // Waiting a frame keeps the listener from being called back inside InitiatePurchase.
        await Delay.Frame();
        if (_isSelling)
        {
            listener.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }

        _isSelling = true;
        var failure = await SellAsync(product);
        // Cleared before delivery, so another purchase can start while this one is still on its
        // way to the game.
        _isSelling = false;

        if (failure is { } reason)
            listener.OnPurchaseFailed(product, reason);
        else if (product.HasReceipt)
            await DeliverPaidAsync(product);
        else
            listener.OnDeferredPurchase(product);
    }

    async Task DeliverPaidAsync(Product product)
    {
        // Must come before delivery: confirming a consumable removes its receipt, and
        // TransactionId would then be null.
        PurchaseConnector.Observe(product.Definition.Id, product.TransactionId!, product.Definition.Type == ProductType.Subscription);
        await StoreService.Delivery.AnswerAsync();
        Deliver(product);
    }

    void Deliver(Product product)
    {
        if (product.Receipt is null or { State: ReceiptState.Confirmed })
            return;

        // On Pending the receipt stays Unconfirmed, so a later RedeliverUnconfirmed offers the
        // product again.
        if (listener.ProcessPurchase(product) == PurchaseProcessingResult.Complete)
            ConfirmPendingPurchase(product);
    }
}
