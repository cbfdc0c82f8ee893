namespace FalseFloor.Services;

/// <summary>Adds to the purchase reports of the <see cref="PurchaseConnector"/> and hears how they were validated.</summary>
public interface IPurchaseRevenueListener
{
    Dictionary<string, string> PurchaseRevenueAdditionalParametersForProducts(
        IReadOnlyCollection<string> products, IReadOnlyCollection<string> transactions);

    void didReceivePurchaseRevenueValidationInfo(string validationInfo);

    void didReceivePurchaseRevenueError(string error);
}
