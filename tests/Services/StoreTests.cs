/*
 * Drives the store through its start, a purchase and restarts, while a listener turns each
 * callback into a line of text, so that the tests can compare what came and in what order.
 * Initialize must come first, and the controller exists only once the store has answered, which is
 * why the tests wait for it before buying. Restart keeps the same listener but empties it, so its
 * list covers one launch at a time.
 */
namespace FalseFloor.Tests;

/// <summary>The stand-in store on its own, heard by a listener that writes down each answer.</summary>
public sealed class StoreTests : GameTest
{
    const string ProductId = "offline";

    static readonly ProductDefinition s_product = new(ProductId, ProductType.NonConsumable, new Dictionary<string, string>());

    readonly Listener _listener = new();

    /// <summary>
    /// Looked up anew on each use, so after a restart it comes from the new controller.
    /// </summary>
    Product Product => _listener.Controller!.WithId(ProductId)!;

    [Fact]
    public void It_answers_only_on_a_later_frame_and_not_at_all_while_held_back()
    {
        StoreService.Start.IsDeferred = true;
        Initialize();
        Driver.Wait(3);
        Assert.Empty(_listener.Heard);

        StoreService.Start.IsDeferred = false;
        Driver.WaitUntil(() => _listener.Controller is not null);
        _listener.Controller!.InitiatePurchase(Product);
        Driver.ClickWhenReady("Confirm");
        // The click has confirmed the purchase, but the delivery must not arrive within it; the
        // wait below lets it come.
        Assert.Equal(["started"], _listener.Heard);

        Driver.WaitUntil(() => _listener.Heard.Count == 2);
        Assert.Equal(["started", "delivered offline"], _listener.Heard);
    }

    [Fact]
    public void A_start_that_fails_gives_its_code_as_the_reason()
    {
        StoreService.Start.Failure = new ServiceException((int)InitializationFailureReason.AppNotKnown, "Who is asking?");
        Initialize();
        Driver.WaitUntil(() => _listener.Heard.Count == 1);

        // The message at the end shows that the overload with a message was called, and that the
        // number became a named reason.
        Assert.Equal(["failed AppNotKnown Who is asking?"], _listener.Heard);
    }

    [Fact]
    public void Only_a_purchase_that_the_game_left_unconfirmed_comes_again_at_the_next_start()
    {
        // Pending leaves the purchase unconfirmed, so the store has to deliver it again.
        _listener.Answer = PurchaseProcessingResult.Pending;
        Initialize();
        Driver.WaitUntil(() => _listener.Controller is not null);
        _listener.Controller!.InitiatePurchase(Product);
        Driver.ClickWhenReady("Confirm");
        Driver.WaitUntil(() => _listener.Heard.Count == 2);

        // The first restart delivers again and is now answered with Complete, so the second brings
        // nothing but the restore. The receipt outlasts both.
        _listener.Answer = PurchaseProcessingResult.Complete;
        Assert.Equal(["started", "delivered offline", "restored"], Restart());
        Assert.Equal(["started", "restored"], Restart());
        Assert.True(Product.HasReceipt);
    }

    /// <summary>From inside a frame, as the game calls it: work begun from the test's own context would hold the test open.</summary>
    void Initialize()
    {
        Driver.Step();
        StoreService.Initialize(_listener, [s_product]);
    }

    /// <summary>Launches again on the same data, and lets the store deliver what it keeps.</summary>
    List<string> Restart()
    {
        Driver.Launch();
        _listener.Heard.Clear();
        // The old controller would end the wait below at once, before the new start has answered.
        _listener.Controller = null;
        Initialize();
        Driver.WaitUntil(() => _listener.Controller is not null);
        _listener.Extensions!.RestoreTransactions(_ => _listener.Heard.Add("restored"));
        Driver.WaitUntil(() => _listener.Heard.Contains("restored"));
        // One more frame lets a delivery that trails the restore show up in the list.
        Driver.Step();
        // This is the listener's own list, which the next Restart clears, so compare it before
        // calling again.
        return _listener.Heard;
    }
    sealed class Listener : IStoreListener
    {
        public List<string> Heard { get; } = [];
        /// <summary>
        /// Tests change this between launches to choose whether a delivery counts as confirmed.
        /// </summary>
        public PurchaseProcessingResult Answer { get; set; } = PurchaseProcessingResult.Complete;
        public StoreController? Controller { get; set; }
        public StoreExtensions? Extensions { get; private set; }

        public void OnInitialized(StoreController controller, StoreExtensions extensions)
        {
            Heard.Add("started");
            (Controller, Extensions) = (controller, extensions);
        }

        public void OnInitializeFailed(InitializationFailureReason reason) => Heard.Add($"failed {reason}");

        public void OnInitializeFailed(InitializationFailureReason reason, string message) => Heard.Add($"failed {reason} {message}");

        public PurchaseProcessingResult ProcessPurchase(Product product)
        {
            Heard.Add($"delivered {product}");
            return Answer;
        }

        public void OnPurchaseFailed(Product product, PurchaseFailureReason reason) => Heard.Add($"{reason} {product}");

        public void OnDeferredPurchase(Product product) => Heard.Add($"deferred {product}");
    }
}
