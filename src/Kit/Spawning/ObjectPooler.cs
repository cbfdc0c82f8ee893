namespace FalseFloor.Kit;

/// <summary>A pool of copies of a template, which content can refer to. The copies go when the pooler does.</summary>
public sealed class ObjectPooler : Component
{
    [Field] Template _gameObjectToPool = null!;
    [Field] int _poolSize = 4;
    [Field] bool _poolCanExpand = true;

    ObjectPool? _pool;

    /// <summary>An inactive copy to place and activate; null when a fixed pool is used up.</summary>
    public GameObject? GetPooledGameObject() => Pool().Take();

    protected override void Start() => Pool();

    protected override void OnDestroy()
    {
        foreach (var copy in _pool?.Copies ?? [])
            copy.Destroy();
    }

    ObjectPool Pool()
    {
        _pool ??= new ObjectPool(_gameObjectToPool, canGrow: _poolCanExpand);
        _pool.Fill(_poolSize);
        return _pool;
    }
}
