namespace FalseFloor.Engine;

/// <summary>A service that outlives scenes. The first to wake stays; a later copy destroys its own object.</summary>
public abstract class PersistentSingleton<T> : Component where T : PersistentSingleton<T>, new()
{
    static T? s_current;

    /// <summary>The live service, without creating one.</summary>
    public static T? Current => s_current.OrNull();

    /// <summary>
    /// The live service; else one that is in a scene and about to wake; else a new one, from the template at
    /// <paramref name="address"/> or, without an address, on an empty object.
    /// </summary>
    protected static T FindOrCreate(string? address = null)
    {
        if (Current is { } current)
            return current;
        if (Application.IsQuitting && s_current is { } last)
            return last;

        var service = Scenes.Find<T>() ?? Create(address);
        service.Refresh();
        return service;
    }

    protected sealed override void Awake()
    {
        if (Current is not null)
        {
            GameObject.Destroy();
            return;
        }

        s_current = (T)this;
        GameObject.KeepAcrossScenes();
        AwakeAsCurrent();
    }

    /// <summary>The wake hook of the copy that stays.</summary>
    protected virtual void AwakeAsCurrent() { }

    static T Create(string? address) => address is null
        ? new GameObject(typeof(T).Name).AddComponent<T>()
        : Resources.Load<Template>(address).Instantiate<T>();
}
