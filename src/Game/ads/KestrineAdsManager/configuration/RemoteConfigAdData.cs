/*
 * Carries one placement's switch, network order and show interval.
 */
namespace KestrineGames.KestrineAdsManager.API;

/// <summary>One placement of the remote table.</summary>
public sealed class RemoteConfigAdData
{
    public int placementID;
    public bool show;
    public List<int> priority = [];
    public float timeBetweenShow;

    /// <summary>
    /// The cast accepts any number: 3 becomes GoogleAdmob, and 9 stays an unnamed value.
    /// </summary>
    public List<AdNetwork> GetAdNetworkPriority() => priority.ConvertAll(id => (AdNetwork)id);

    public override string ToString() => $"{placementID}: show:{show}, priority:{string.Join(',', priority)}";
}
