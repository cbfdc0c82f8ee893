namespace FalseFloor.Services;

/// <summary>Reads the state of a subscription from its receipt.</summary>
public sealed class SubscriptionManager(Product product)
{
    public SubscriptionInfo GetSubscriptionInfo()
    {
        var expiry = product.HasReceipt ? product.Receipt?.BoughtAt.AddDays(product.Metadata.SubscriptionDays) : null;
        return new(product.Definition.Id, IsSubscribed: expiry > WallClock.UtcNow, expiry);
    }
}
