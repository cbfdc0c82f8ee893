using System.Globalization;

namespace Veloria.Utils;

/// <summary>Appends the main thread's errors to a daily file in the data folder, and in a debug build also shows them as toasts.</summary>
public static class ErrorLogger
{
    static LogSetting? logSetting;
    static int s_mainThread;
    static bool s_writesFile;
    static bool s_showsToasts;
    static bool s_isConfirming;

    public static List<LogLevel> LogTypesIncluded
    {
        get => Setting.logTypesIncluded;
        set => Setting.logTypesIncluded = value;
    }

    static LogSetting Setting => logSetting ?? throw new LifecycleException("The error logger has not been initialised.");

    /// <summary>Null stands for the default setting. A later call replaces the setting, and no entry is written twice.</summary>
    public static void Initialize(LogSetting? setting)
    {
        logSetting = setting ?? new();
        s_mainThread = Environment.CurrentManagedThreadId;
        s_writesFile = DebugManager.CheckDebugFlag(logSetting.logFlag);
        s_showsToasts = DebugManager.CheckDebugFlag(logSetting.showToastFlag);

        RemoveHooks();
        Log.MessageLogged += OnMessageLogged;
        Application.ShuttingDown += RemoveHooks;
        foreach (var entry in Log.TakeUnheardErrors().Where(_ => s_writesFile))
            HandleLog(entry.Message, entry.StackTrace, entry.Level);
    }

    /// <summary>Takes the default setting: the two arguments are not read.</summary>
    public static void Initialize(List<LogLevel> logTypesToInclude, bool onlyLogInDebugBuild) => Initialize(null);

    public static bool LogTypeIsIncluded(LogLevel type) => LogTypesIncluded.Contains(type);

    public static void HandleLog(string logString, string stackTrace, LogLevel type)
    {
        if (LogTypeIsIncluded(type))
            LogToTextFile(CombineLogString(logString, stackTrace, type));
    }

    public static void ShowToast(string? logString, string stackTrace, LogLevel type)
    {
        if (LogTypeIsIncluded(type))
            ToastMessage.ShowMessage(logString ?? "", ToastMessage.DefaultSeconds);
    }

    /// <summary>The time is local, although its format ends in a Z.</summary>
    public static string CombineLogString(string logString, string stackTrace, LogLevel type)
    {
        string typeName = type == LogLevel.Info ? "Log" : type.ToString();
        return $"{WallClock.Now:u}: {logString}\nLog type: {typeName}.\nStack trace:\n{stackTrace}\n";
    }

    /// <summary>An entry that cannot be written is dropped.</summary>
    public static void LogToTextFile(string msg)
    {
        string path = string.Create(CultureInfo.InvariantCulture, $"{Application.DataFolder}/log_{WallClock.Now:yyyyMMdd}.txt");
        try
        {
            File.AppendAllText(path, msg + "\n");
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            return;
        }

        s_isConfirming = true;
        Log.Info("Message logged to " + path);
        s_isConfirming = false;
    }

    static void OnMessageLogged(LogEntry entry)
    {
        if (Environment.CurrentManagedThreadId != s_mainThread || s_isConfirming)
            return;

        if (s_writesFile)
            HandleLog(entry.Message, entry.StackTrace, entry.Level);
        if (s_showsToasts && !Application.IsQuitting)
            ShowToast(entry.Message, entry.StackTrace, entry.Level);
    }

    static void RemoveHooks()
    {
        Log.MessageLogged -= OnMessageLogged;
        Application.ShuttingDown -= RemoveHooks;
    }

    /// <summary>What is logged, and in which builds it goes to the file and to the screen.</summary>
    public sealed class LogSetting(List<LogLevel> logTypesIncluded, DebugModeFlag logFlag, DebugModeFlag showToastFlag)
    {
        public List<LogLevel> logTypesIncluded = logTypesIncluded;
        public DebugModeFlag logFlag = logFlag;
        public DebugModeFlag showToastFlag = showToastFlag;

        public LogSetting() : this([LogLevel.Error, LogLevel.Exception], DebugModeFlag.Always, DebugModeFlag.DevBuild) { }
    }
}
