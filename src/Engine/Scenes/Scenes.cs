namespace FalseFloor.Engine;

/// <summary>The loaded scenes. Loads and unloads complete at the start of a later frame, in the order requested.</summary>
public static class Scenes
{
    static readonly List<Scene> s_loaded = [];
    static readonly List<(Scene Scene, Action Complete)> s_requests = [];

    /// <summary>Raised after the wake hooks of a new scene and before its start hooks.</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>Holds the objects that outlive scene loads.</summary>
    public static Scene Persistent { get; } = new("Persistent") { IsLoaded = true };

    /// <summary>The scene loaded last in single mode, which takes new objects that have no parent.</summary>
    public static Scene Active { get; private set; } = new("Empty") { IsLoaded = true };

    public static IReadOnlyList<Scene> Loaded => s_loaded;

    /// <summary>Requests a scene by the name of its file. A missing or broken file throws here and changes nothing.</summary>
    public static Scene Load(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var blueprint = SceneFile.Named(name).Blueprint;
        var scene = new Scene(name);
        s_requests.Add((scene, () => CompleteLoad(scene, blueprint, mode)));
        return scene;
    }

    public static void Unload(Scene scene) => s_requests.Add((scene, () => CompleteUnload(scene)));

    /// <summary>The first match on an active object anywhere. It walks every scene, so keep it out of per-frame code.</summary>
    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in All().SelectMany(scene => scene.Roots))
        {
            if (includeInactive || root.ActiveInHierarchy)
                root.CollectComponents(found, includeInactive);
        }
        return found;
    }

    internal static void CompleteRequests()
    {
        // Requests made by the hooks of these scenes wait for the next frame.
        int index = 0;
        for (int due = s_requests.Count; due > 0; due--)
        {
            var (scene, complete) = s_requests[index];
            if (scene.HoldActivation)
            {
                index++;
                continue;
            }

            s_requests.RemoveAt(index);
            complete.InvokeEach();
        }
    }

    internal static void DestroyAll()
    {
        UnloadAll();
        Persistent.DestroyObjects();
    }

    static IEnumerable<Scene> All() => s_loaded.Prepend(Active).Append(Persistent).Distinct();

    static void CompleteLoad(Scene scene, Blueprint blueprint, LoadSceneMode mode)
    {
        var roots = blueprint.Build();
        if (mode == LoadSceneMode.Single)
        {
            UnloadAll();
            Active = scene;
        }

        scene.IsLoaded = true;
        s_loaded.Add(scene);
        foreach (var root in roots)
            root.Transform.Attach(null, scene);
        GameObject.RefreshActivity(roots);
        SceneLoaded.InvokeEach(scene);
    }

    static void CompleteUnload(Scene scene)
    {
        scene.DestroyObjects();
        s_loaded.Remove(scene);
    }

    static void UnloadAll()
    {
        while (s_loaded.Count > 0)
            CompleteUnload(s_loaded[^1]);
        Active.DestroyObjects();
    }
}
