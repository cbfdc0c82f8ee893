namespace FalseFloor.Services;

/// <summary>What the Android store offers beyond buying.</summary>
public sealed class StoreExtensions(StoreController controller)
{
    public bool IsPurchasedProductDeferred(Product product) => product.Receipt is { State: ReceiptState.AwaitingPayment };

    /// <summary>Delivers every purchase that the game has not confirmed, unpaid ones included, and then calls back.</summary>
    public void RestoreTransactions(Action<bool> onDone) => RestoreAsync(onDone).Forget();

    async Task RestoreAsync(Action<bool> onDone)
    {
        try
        {
            await StoreService.Restore.AnswerAsync();
        }
        catch (ServiceException)
        {
            onDone(false);
            return;
        }

        controller.RedeliverUnconfirmed();
        onDone(true);
    }
}
