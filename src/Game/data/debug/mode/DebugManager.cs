namespace Veloria.Utils;

/// <summary>The debug-mode switch, which is off at every launch. Its object keeps the debug tools across scenes.</summary>
public sealed class DebugManager : PersistentSingleton<DebugManager>
{
    const string ToolsAddress = "debug/DebugTools";

    static bool debugModeActive;

    public delegate void OnDebugModeChange(bool active);

    /// <summary>Raised whenever the switch is set, even to the value that it has.</summary>
    public static event OnDebugModeChange? onDebugModeChange;

    public static string CurrentStageName { get; set; } = "";
    public static int currentSeed { get; set; }

    public static bool DebugModeActive
    {
        get => debugModeActive;
        set
        {
            debugModeActive = value;
            onDebugModeChange?.Invoke(value);
        }
    }

    /// <summary>The menu hands out money and asks no questions, so it exists only in a debug build.</summary>
    public static void PlaceTools()
    {
        if (Application.IsDebug)
            FindOrCreate(ToolsAddress);
    }

    public static bool IsDebugMode() => Application.IsDebug && DebugModeActive;

    public static bool CheckDebugFlag(DebugModeFlag flag)
    {
        if (flag == DebugModeFlag.DebugMode_DevBuild)
            return IsDebugMode();

        var build = Application.IsDebug ? DebugModeFlag.DevBuild : DebugModeFlag.Release;
        return flag.HasFlag(build) || (flag.HasFlag(DebugModeFlag.DebugMode) && DebugModeActive);
    }

    public static string LogCurrentGameDetail() => $"{CurrentStageName}-{currentSeed}";

    /// <summary>Joins the log's messages. A second call changes nothing, since it leaves first.</summary>
    public static void AddLogMessageListener()
    {
        RemoveMessageListener();
        Log.MessageLogged += HandleLog;
    }

    public static void RemoveMessageListener() => Log.MessageLogged -= HandleLog;

    // The error log and the console already show the messages, so hearing them does nothing more.
    public static void ShowErrorMessage(string message, LogLevel type) { }

    public static void ShowErrorMessage(string message, object? value, LogLevel type) { }

    static void HandleLog(LogEntry entry) { }
}
