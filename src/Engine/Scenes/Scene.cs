namespace FalseFloor.Engine;

/// <summary>One loaded, or still loading, copy of a scene file. It is the handle by which that copy is unloaded.</summary>
public sealed class Scene
{
    readonly List<GameObject> _roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; internal set; }

    /// <summary>While set, a requested load waits, ready, and lets later requests pass.</summary>
    public bool HoldActivation { get; set; }

    public IReadOnlyList<GameObject> Roots => _roots;

    public override string ToString() => Name;

    internal void AddRoot(GameObject root) => _roots.Add(root);

    internal void RemoveRoot(GameObject root) => _roots.Remove(root);

    internal void DestroyObjects()
    {
        IsLoaded = false;
        while (_roots.Count > 0)
            _roots[0].DestroyNow();
    }
}
