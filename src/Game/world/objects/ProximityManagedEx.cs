namespace KestrineGames.Platformer;

/// <summary>Takes other objects to sleep with it when the player is far, and wakes them with it.</summary>
public sealed class ProximityManagedEx : ProximityManaged
{
    [Field] public List<GameObject?> LinkedObjects { get; private set; } = [];

    protected override void OnEnable() => SetLinksActive(true);

    protected override void OnDisable() => SetLinksActive(false);

    void SetLinksActive(bool active)
    {
        foreach (var linked in LinkedObjects)
            linked.OrNull()?.SetActive(active);
    }
}
