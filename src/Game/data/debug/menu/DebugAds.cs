namespace Veloria.Utils.DebuggerTool;

/// <summary>The debug buttons for in-game display ads.</summary>
public sealed class DebugAds : Component
{
    public void DestroyImmersive(string placementID) => KestrineAdsManager.Instance.DestroyImmersive(placementID);

    public void ShowConsole() => LogConsole.Show();
}
