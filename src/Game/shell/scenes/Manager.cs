namespace Veloria.ScenesManager;

/// <summary>
/// The stack of screens: one main screen, replaced by <see cref="Load"/>, under the popups that <see cref="Add"/> stacks.
/// A screen or a callback that throws is logged and the change goes on, so the input shield always comes down again.
/// </summary>
public static partial class Manager
{
    const string ResourcePath = "ScenesManager";
    const int ProgressPollMilliseconds = 20;

    static readonly LinkedList<Controller> s_controllerList = [];
    static string? s_mainSceneName;
    static ManagerObject? s_object;

    /// <summary>The next main screen, held back until the old one has faded out.</summary>
    static Scene? s_loadSceneOperation;

    public delegate void SceneChangeStartDelegate(string targetSceneName);

    public delegate void SceneChangedDelegate(Controller sender);

    /// <summary>A change of the main screen has begun.</summary>
    public static event SceneChangeStartDelegate? onSceneLoadStart;

    /// <summary>A new main screen has registered.</summary>
    public static event SceneChangedDelegate? onSceneLoaded;

    /// <summary>A popup has been hidden; its scene is still loaded.</summary>
    public static event SceneChangedDelegate? onSceneHidden;

    /// <summary>A popup has registered and starts to show.</summary>
    public static event SceneChangedDelegate? onSceneAdded;

    public static ManagerObject Object =>
        s_object ??= Resources.Load<Template>($"{ResourcePath}/ManagerObject").Instantiate<ManagerObject>();

    /// <summary>The colour that dims whatever lies behind a popup.</summary>
    public static Color ShieldColor
    {
        get => Object.ShieldColor;
        set => Object.ShieldColor = value;
    }

    /// <summary>How long a change of the main screen fades each way; 0 for no fade.</summary>
    public static float SceneFadeDuration { get; set; } = 0.15f;

    public static Controller? MainController { get; private set; }
    public static Controller? TopController => s_controllerList.First?.Value;

    /// <summary>Replaces the main screen and all popups above it.</summary>
    public static void Load(string sceneName, object? data = null)
    {
        ReleaseHeldScene();
        RequestMainScene(sceneName, data);
        s_mainSceneName = sceneName;
        Object.FadeOutScene();
        Raise(onSceneLoadStart, listener => listener(sceneName));
    }

    /// <summary>Replaces the main screen once the new one is ready and the minimum time has passed.</summary>
    public static async Task LoadAsync(
        string sceneName,
        object? data = null,
        Action? onSceneLoaded = null,
        Action<float>? onProgressUpdate = null,
        int minimumLoadTimeMilisec = 0)
    {
        if (s_loadSceneOperation is not null)
            Log.Exception(new NotSupportedException("Loading multiple scenes async at the same time is not supported."));

        ReleaseHeldScene();
        RequestMainScene(sceneName, data);
        var request = s_loadSceneOperation;
        Raise(onSceneLoadStart, listener => listener(sceneName));

        // A scene is compiled as it is requested, so there is only this one step of progress to report.
        onProgressUpdate.InvokeEach(0);
        await Delay.Milliseconds(ProgressPollMilliseconds);
        if (minimumLoadTimeMilisec > 0)
            await Delay.Milliseconds(minimumLoadTimeMilisec);

        onSceneLoaded.InvokeEach();

        // A later load has taken over. Fading out now would wait behind the shield for a scene that never comes.
        if (s_loadSceneOperation != request)
            return;

        s_mainSceneName = sceneName;
        Object.FadeOutScene();
    }

    /// <summary>Stacks a popup above the top screen. It registers on a later frame.</summary>
    public static void Add(string sceneName, object? data = null, Action? onShown = null, Action? onHidden = null)
    {
        var scene = Scenes.Load(sceneName, LoadSceneMode.Additive);
        Object.ShieldOn();
        AddSceneData(sceneName, new SceneData(data, onShown, onHidden, LoadSceneMode.Additive)
        {
            Scene = scene,
            CanvasSortOrder = GetTopSceneSortOrder() + Object.LayerSortOrderAddedEachCanvas,
        });
    }

    /// <summary>Hides and unloads a popup.</summary>
    public static void Close(Controller sender)
    {
        if (sender == MainController)
        {
            Log.Info("Only added scene can be closed.");
            return;
        }

        if (!s_controllerList.Remove(sender))
        {
            Log.Error($"Close failed. Scene {sender} is already closed, this can lead to error.");
            return;
        }

        Object.ShieldOn();
        sender.Hide();
    }

    public static bool IsOpen(Controller controller) => s_controllerList.Contains(controller);

    public static int GetTopSceneSortOrder() => TopController?.SceneData.CanvasSortOrder ?? 0;

    public static Controller? GetController(Scene scene) =>
        scene.Roots.Select(root => root.GetComponent<Controller>()).FirstOrDefault(controller => controller is not null);

    public static void Unload(Controller controller)
    {
        if (controller.SceneData.Scene is { } scene)
            Scenes.Unload(scene);
    }

    internal static void OnSceneLoaded(Controller sender)
    {
        var record = ClaimSceneData(sender);
        if (record.LoadSceneMode == LoadSceneMode.Single)
            s_controllerList.Clear();

        bool isMain = s_controllerList.Count == 0;
        if (isMain)
        {
            MainController = sender;
            s_mainSceneName ??= sender.SceneName();
        }

        s_controllerList.AddFirst(sender);
        sender.SceneData = record;
        sender.SetupCanvas(record.CanvasSortOrder);
        sender.CreateShield();
        Listeners.InvokeEach(sender.OnActive, record.Data);

        if (isMain)
            PresentMainScreen(sender);
        else
            PresentPopup(sender);
    }

    internal static void OnShown(Controller controller)
    {
        Listeners.InvokeEach(controller.OnShown);
        controller.SceneData.OnShown.InvokeEach();
        Object.ShieldOff();
    }

    internal static void OnHidden(Controller sender)
    {
        s_interSceneDatas.RemoveAll(entry => entry.Record == sender.SceneData);
        Listeners.InvokeEach(sender.OnHidden);
        sender.SceneData.OnHidden.InvokeEach();
        Raise(onSceneHidden, listener => listener(sender));
        Unload(sender);
        if (TopController is { } top)
            Listeners.InvokeEach(top.OnReFocus);
        Object.ShieldOff();
    }

    internal static void OnFadedOut()
    {
        if (MainController.IsAlive())
            Listeners.InvokeEach(MainController.OnHidden);
        ReleaseHeldScene();
    }

    internal static void OnFadedIn()
    {
        if (MainController.IsAlive())
            Listeners.InvokeEach(MainController.OnShown);
    }

    // Requested before anything fades, so that a missing scene throws while the old screen is still in order.
    static void RequestMainScene(string sceneName, object? data)
    {
        s_loadSceneOperation = Scenes.Load(sceneName);
        s_loadSceneOperation.HoldActivation = true;
        s_interSceneDatas.RemoveAll(entry => entry.IsClaimed || entry.Record.Scene is null);
        AddSceneData(sceneName, new SceneData(data, null, null, LoadSceneMode.Single) { Scene = s_loadSceneOperation });
    }

    static void ReleaseHeldScene()
    {
        s_loadSceneOperation?.HoldActivation = false;
        s_loadSceneOperation = null;
    }

    static void PresentMainScreen(Controller screen)
    {
        if (screen.Camera is { } camera)
        {
            if (camera.GetComponent<ActivateManagerCameraOnDestroy>() is null)
                camera.GameObject.AddComponent<ActivateManagerCameraOnDestroy>();
        }
        else if (Object.BgCamera is { ActiveSelf: false })
        {
            Log.Warning("Controller does not have camera and default camera is inactive. " +
                "Add component 'ActivateManagerCameraOnDestroy' to custom camera to fix this.");
        }

        // A screen that asked for another one as it registered is already on its way out.
        if (!IsMainScreenAwaited)
            Object.FadeInScene();
        Raise(onSceneLoaded, listener => listener(screen));
    }

    static void PresentPopup(Controller popup)
    {
        // A popup may find nothing to show and close itself as it is activated.
        if (!IsOpen(popup))
            return;

        popup.Show();
        Raise(onSceneAdded, listener => listener(popup));
    }

    static void Raise<TListener>(TListener? listeners, Action<TListener> call) where TListener : Delegate
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            call.InvokeEach(listener);
    }
}
