namespace Veloria.Utils;

/// <summary>Shows and hides loading screens by the path of their template. Each is made once and outlives scenes.</summary>
public static class LoadingAnywhere
{
    public const string DefaultPath = "LoadingScreen";
    public const string WipePath = "LoadingScreenWipe";
    public const string PurchasePath = "LoadingScreen_IAP";

    static readonly Dictionary<string, ILoadingScreen> s_cachedLoadingScreens = [];
    static ILoadingScreen? s_currentLoadingScreen;

    /// <summary>The least time shown, for overlays that set none of their own.</summary>
    public static float MinimumLoadTime { get; set; }

    /// <summary>True from a show until the next hide.</summary>
    public static bool Loading { get; private set; }

    public static void Init(string path = DefaultPath)
    {
        if (s_cachedLoadingScreens.ContainsKey(path))
            return;

        var screen = Resources.Load<Template>(path).Instantiate(prepare: root => root.SetActive(false));
        screen.KeepAcrossScenes();
        s_cachedLoadingScreens[path] = screen.RequireComponent<ILoadingScreen>();
    }

    public static void Show(string path = DefaultPath, Action? onShown = null)
    {
        Init(path);
        Loading = true;
        s_currentLoadingScreen = s_cachedLoadingScreens[path];
        s_currentLoadingScreen.Show(onShown);
    }

    /// <summary>Hides the overlay of that path, or else the current one. The callback runs even if there is none.</summary>
    public static void Hide(string? path = null, Action? onHide = null)
    {
        var screen = path is null ? s_currentLoadingScreen : GetCachedLoadingScreen(path);
        s_currentLoadingScreen = null;
        Loading = false;
        if (screen is not null)
        {
            screen.Hide(onHide);
            return;
        }

        Log.Warning(path is null
            ? "Hide failed. No loading screen is showing."
            : $"cachedLoadingScreens does not contain key '{path}'. Check if the loading screen has been initialized.");
        onHide?.Invoke();
    }

    public static ILoadingScreen? GetCachedLoadingScreen(string path) => s_cachedLoadingScreens.GetValueOrDefault(path);
}
