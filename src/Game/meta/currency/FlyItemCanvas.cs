namespace KestrineGames.Platformer;

/// <summary>The canvas above the screens on which reward icons fly, and the pools that they come from.</summary>
public sealed class FlyItemCanvas : PersistentSingleton<FlyItemCanvas>
{
    readonly Dictionary<Template, ObjectPool> _pools = [];

    public static FlyItemCanvas Instance => FindOrCreate("FlyItemCanvas");

    [Field] public Canvas Canvas { get; private set; } = null!;

    /// <summary>An inactive icon, which returns to the pool when it lands.</summary>
    public GemFlyToBoard TakeGem(Template template)
    {
        if (!_pools.TryGetValue(template, out var pool))
            _pools[template] = pool = new ObjectPool(template, Transform);
        return pool.Take()!.RequireComponent<GemFlyToBoard>();
    }
}
