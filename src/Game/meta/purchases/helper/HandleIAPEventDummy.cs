namespace Veloria.InAppPurchase;

/// <summary>Answers for a missing handler, and shows nothing.</summary>
public sealed class HandleIAPEventDummy : HandleIAPEventBase
{
    public override void OnToggleLoading(bool isLoading) { }

    public override void ShowErrorPopup(PurchaseResultArgs resultArgs) { }

    public override void ToggleShowAdOnResume(bool value) { }
}
