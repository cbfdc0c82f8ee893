namespace FalseFloor.Engine;

/// <summary>Reusable copies of a template. Deactivating a copy is all it takes to return it.</summary>
public sealed class ObjectPool(Template template, Transform? parent = null, bool canGrow = true)
{
    readonly List<GameObject> _copies = [];

    public IReadOnlyList<GameObject> Copies => _copies;

    public void Fill(int count)
    {
        while (_copies.Count < count)
            AddCopy();
    }

    /// <summary>An inactive copy for the caller to place and activate; null when all are in use and the pool is fixed.</summary>
    public GameObject? Take()
    {
        foreach (var copy in _copies)
        {
            if (copy is { IsDestroyed: false, ActiveSelf: false })
                return copy;
        }
        return canGrow ? AddCopy() : null;
    }

    GameObject AddCopy()
    {
        var copy = template.Instantiate(parent, static created => created.SetActive(false));
        _copies.Add(copy);
        return copy;
    }
}
