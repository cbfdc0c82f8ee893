namespace FalseFloor.Game;

/// <summary>Anchors a widget to the part of the screen that nothing covers. The oldest resizer watches the screen for all.</summary>
public sealed class CanvasSafeAreaResizer : Component
{
    static readonly List<CanvasSafeAreaResizer> s_helpers = [];
    static bool s_screenChangeVarsInitialized;
    static Vector2Int s_lastResolution;
    static Rect s_lastSafeArea;

    [Field] RectTransform? _safeAreaTransform;

    /// <summary>A window turns from landscape to portrait only by changing its size, so one check finds both.</summary>
    public static event Action? OnResolutionOrOrientationChanged;

    public void ApplySafeArea()
    {
        if (_safeAreaTransform is null)
            return;

        _safeAreaTransform.AnchorMin = Screen.SafeArea.Min / Screen.Size;
        _safeAreaTransform.AnchorMax = Screen.SafeArea.Max / Screen.Size;
    }

    protected override void Awake()
    {
        s_helpers.Add(this);
        if (!s_screenChangeVarsInitialized)
            (s_lastResolution, s_lastSafeArea, s_screenChangeVarsInitialized) = (Screen.Size, Screen.SafeArea, true);
        ApplySafeArea();
    }

    protected override void Update()
    {
        if (s_helpers[0] != this)
            return;

        if (Screen.SafeArea != s_lastSafeArea)
            SafeAreaChanged();
        if (Screen.Size != s_lastResolution)
            ResolutionChanged();
    }

    protected override void OnDestroy() => s_helpers.Remove(this);

    static void SafeAreaChanged()
    {
        s_lastSafeArea = Screen.SafeArea;
        foreach (var resizer in s_helpers)
            resizer.ApplySafeArea();
    }

    static void ResolutionChanged()
    {
        s_lastResolution = Screen.Size;
        OnResolutionOrOrientationChanged.InvokeEach();
    }
}
