namespace FalseFloor.Services;

/// <summary>
/// Stands in for a phone's store: it asks the player in a dialog of its own, charges nothing, and keeps receipts across runs.
/// The code of a <see cref="ServiceException"/> given to one of its calls is the failure reason.
/// </summary>
public static class StoreService
{
    static ReceiptBook? s_receipts;
    static StoreController? s_controller;

    public static ServiceCall Start { get; } = new();

    /// <summary>Between the player's yes and the receipt.</summary>
    public static ServiceCall Payment { get; } = new();

    /// <summary>Between the receipt and the game hearing of it.</summary>
    public static ServiceCall Delivery { get; } = new();

    public static ServiceCall Restore { get; } = new();

    /// <summary>While set, an order stays unpaid until <see cref="CompletePayment"/>.</summary>
    public static bool DefersPayment { get; set; }

    internal static ReceiptBook Receipts => s_receipts ??= new(Application.DataFolder);

    public static void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> definitions) =>
        InitializeAsync(listener, definitions).Forget();

    /// <summary>The money for a deferred order arrives.</summary>
    public static void CompletePayment(string productId) => s_controller?.CompletePayment(productId);

    static async Task InitializeAsync(IStoreListener listener, IReadOnlyList<ProductDefinition> definitions)
    {
        try
        {
            await Start.AnswerAsync();
            s_receipts = Receipts;
        }
        catch (Exception exception) when (exception is ServiceException || Files.IsFailure(exception))
        {
            var reason = (InitializationFailureReason)((exception as ServiceException)?.ErrorCode ?? 0);
            listener.OnInitializeFailed(reason, exception.Message);
            return;
        }

        var listed = StoreListing.Load().Products;
        List<Product> products = [.. definitions.Select(each => new Product(each, listed.GetValueOrDefault(each.StoreSpecificId)))];
        if (!products.Exists(product => product.AvailableToPurchase))
        {
            listener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable);
            return;
        }

        s_controller = new StoreController(listener, products);
        listener.OnInitialized(s_controller, new StoreExtensions(s_controller));
    }
}
