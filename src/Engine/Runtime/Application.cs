namespace FalseFloor.Engine;

/// <summary>One run of the game. A host launches it, steps it sixty times a second, and shuts it down.</summary>
public static class Application
{
    static readonly FrameContext s_context = new();
    static LaunchOptions? s_options;
    static IDisposable? s_dataFolderLock;
    static SynchronizationContext? s_hostContext;

    /// <summary>Raised after all objects are destroyed, for services that hold files or devices.</summary>
    public static event Action? ShuttingDown;

    public static LaunchOptions Options => s_options ?? throw new LifecycleException("The application has not been launched.");
    public static string DataFolder => Options.DataFolder;
    public static bool IsDebug => s_options?.Debug ?? false;
    public static string Version { get; } = typeof(Application).Assembly.GetName().Version?.ToString(3) ?? "";
    public static bool IsFocused { get; private set; } = true;
    public static bool IsPaused { get; private set; }
    public static bool QuitRequested { get; private set; }
    public static bool IsQuitting { get; private set; }

    /// <exception cref="LaunchException">The data folder or the content cannot be used.</exception>
    public static void Launch(LaunchOptions options)
    {
        if (s_options is not null)
            throw new LifecycleException("The application has been launched already.");

        Resources.Open(options.Content ?? ContentFolder.Shipped, options.Assemblies);
        s_dataFolderLock = DataFolderLock.Acquire(options.DataFolder);
        s_options = options;
        s_hostContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(s_context);

        Rng.Seed(options.Seed);
        Screen.Resize(options.WindowSize);
        Preferences.Open(options.DataFolder);
        if (options.FirstScene is { } scene)
            Scenes.Load(scene);
    }

    /// <summary>Runs one frame. Drawing is apart from it, so a test need not draw at all.</summary>
    public static void Step()
    {
        SynchronizationContext.SetSynchronizationContext(s_context);
        Time.Advance();
        RawInput.BeginFrame();
        Haptics.Advance();
        Microphone.Capture();
        Scenes.CompleteRequests();
        Scheduler.RunStarts();
        PointerRouter.Route();
        Focus.HandleKeys();

        if (Time.DeltaTime > 0)
        {
            Scheduler.RunFixedUpdates();
            Physics2D.Step(Time.DeltaTime);
        }

        Scheduler.RunUpdates();
        Tweens.Advance();
        Routines.Advance();
        s_context.RunPosted();
        Scheduler.RunLateUpdates();
        Scheduler.RunDestructions();
        Audio.Advance();
    }

    /// <summary>Asks the host to shut down after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    public static void SetFocused(bool focused)
    {
        if (IsFocused == focused)
            return;

        IsFocused = focused;
        if (!focused)
            RawInput.ReleaseAll();
        Broadcast(Hook.OnApplicationFocus, focused);
    }

    /// <summary>Tells the game that its window was minimised or restored.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        Broadcast(Hook.OnApplicationPause, paused);
    }

    /// <summary>Runs the quit and destroy hooks and then flushes the preferences, which those hooks may still write.</summary>
    public static void Shutdown()
    {
        if (s_options is null || IsQuitting)
            return;

        IsQuitting = true;
        Broadcast(Hook.OnApplicationQuit);
        Scenes.DestroyAll();
        Preferences.Save();
        Abandon();
    }

    /// <summary>Lets go of files and devices without running a hook or saving anything, as a killed process would.</summary>
    public static void Abandon()
    {
        IsQuitting = true;
        ShuttingDown.InvokeEach();
        ShuttingDown = null;
        s_dataFolderLock?.Dispose();
        SynchronizationContext.SetSynchronizationContext(s_hostContext);
    }

    static void Broadcast(Hook hook, bool state = false)
    {
        foreach (var component in Scenes.FindAll<Component>())
        {
            if (component.IsAwake)
                component.Run(hook, state);
        }
    }
}
