namespace Veloria.ScenesManager;

// The records that carry a screen's input and callbacks. Each copy of a scene has its own, found by the scene's handle.
public static partial class Manager
{
    static readonly List<RecordEntry> s_interSceneDatas = [];

    static bool IsMainScreenAwaited => s_interSceneDatas.Exists(
        entry => entry is { IsClaimed: false, Record: { LoadSceneMode: LoadSceneMode.Single, Scene: not null } });

    /// <summary>The record of the newest copy of a scene.</summary>
    public static SceneData? GetSceneData(string sceneName, bool createIfNotExist = false)
    {
        if (createIfNotExist && GetSceneData(sceneName) is null)
            AddSceneData(sceneName, new SceneData());
        return s_interSceneDatas.FindLast(entry => entry.SceneName == sceneName)?.Record;
    }

    public static void AddSceneData(string sceneName, SceneData sceneData)
    {
        if (GetSceneData(sceneName) is not null)
        {
            Log.Warning($"A scene data for scene '{sceneName}' already exist. This might lead to errors. " +
                "Did you load 1 scene multiple times?");
        }
        s_interSceneDatas.Add(new RecordEntry(sceneName, sceneData));
    }

    /// <summary>The record made for this very copy. A scene that the engine loaded directly gets an empty one.</summary>
    static SceneData ClaimSceneData(Controller sender)
    {
        var scene = sender.GameObject.Scene;
        var entry = s_interSceneDatas.Find(entry => entry.Record.Scene == scene)
            ?? s_interSceneDatas.Find(entry => entry.Record.Scene is null && entry.SceneName == sender.SceneName());
        if (entry is null)
            s_interSceneDatas.Add(entry = new RecordEntry(sender.SceneName(), new SceneData()));

        // Popups that were still loading when the main screen changed have gone with the old one.
        s_interSceneDatas.RemoveAll(other => other.IsClaimed && other.Record.Scene is not { IsLoaded: true });
        entry.IsClaimed = true;
        entry.Record.Scene = scene;
        return entry.Record;
    }

    /// <summary>What the opener of a screen gave it, and where it stands in the stack.</summary>
    public sealed class SceneData(object? data, Action? onShown, Action? onHidden, LoadSceneMode loadSceneMode)
    {
        public SceneData() : this(null, null, null, LoadSceneMode.Single) { }

        public object? Data { get; } = data;
        public Action? OnShown { get; } = onShown;
        public Action? OnHidden { get; } = onHidden;
        public LoadSceneMode LoadSceneMode { get; } = loadSceneMode;
        public Scene? Scene { get; internal set; }
        public int CanvasSortOrder { get; set; }
    }

    sealed class RecordEntry(string sceneName, SceneData record)
    {
        public string SceneName { get; } = sceneName;
        public SceneData Record { get; } = record;

        /// <summary>Set once the scene's controller has registered.</summary>
        public bool IsClaimed { get; set; }
    }
}
