namespace Veloria.Utils;

/// <summary>Shows its object only in debug mode, or only in a debug build. The object must start active, or it never wakes.</summary>
public sealed class DebugSwitchActive : Component
{
    [Field] Modes mode = Modes.ShowOnlyInDebugMode;
    [Field] bool listenToDebugModeChange = true;

    public enum Modes
    {
        ShowOnlyInDebugMode = 0,
        ShowInDebugBuild = 2,
    }

    /// <summary>Also applies the answer.</summary>
    public bool CheckCanShow()
    {
        bool canShow = mode == Modes.ShowInDebugBuild ? Application.IsDebug : DebugManager.IsDebugMode();
        GameObject.SetActive(canShow);
        return canShow;
    }

    protected override void Awake()
    {
        if (listenToDebugModeChange)
            DebugManager.onDebugModeChange += OnDebugModeChange;
        CheckCanShow();
    }

    protected override void OnDestroy() => DebugManager.onDebugModeChange -= OnDebugModeChange;

    void OnDebugModeChange(bool active) => CheckCanShow();
}
