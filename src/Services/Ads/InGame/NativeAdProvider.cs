namespace FalseFloor.Services;

/// <summary>The stand-in for the second provider of native ads. It serves its holders only once its template has been placed.</summary>
public sealed class NativeAdProvider : PersistentSingleton<NativeAdProvider>
{
    [Field] string _adUnitId = "";

    internal void Fetch(Action<TestAdOffer> onFilled) => AdNetworkService.Request(_adUnitId, error =>
    {
        if (error is null)
            onFilled(TestAdOffer.Next());
    });
}
