using System.Runtime.CompilerServices;
using FalseFloor.Game;

namespace FalseFloor.Playtest;

/// <summary>
/// Runs the real game without a window, as fast as the processor allows. Each launch is as fresh as a new process; only
/// the data folder carries over. One driver runs at a time.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    static readonly TimeSpan s_frame = TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond);

    readonly string _scratchFolder = Directory.CreateTempSubdirectory("false-floor-").FullName;
    readonly List<LogEntry> _log = [];
    LogEntry? _unreported;
    bool _running;

    public GameDriver() => Options = new LaunchOptions
    {
        DataFolder = Path.Combine(_scratchFolder, "data"),
        Assemblies = GameInfo.Assemblies,
        Clock = Clock,
    };

    /// <summary>Raised after every frame, whoever asked for it.</summary>
    public event Action? FrameEnded;

    /// <summary>What the next launch is given.</summary>
    public LaunchOptions Options { get; set; }

    public PlaytestClock Clock { get; } = new();

    /// <summary>Unless set, an exception that the game logs fails the step in which it happened.</summary>
    public bool AllowExceptions { get; set; }

    /// <summary>The texts of exceptions that the game logs on purpose, which fail nothing.</summary>
    public List<string> ExpectedExceptions { get; } = [];

    /// <summary>All that was logged, over all launches.</summary>
    public IReadOnlyList<LogEntry> Logged => _log;

    /// <summary>Launches, after closing the running game as its window would. Without a scene the world is empty.</summary>
    public void Launch(string? firstScene = null)
    {
        Close();
        StaticState.Reset();
        Log.Sink = Record;
        ConnectSound();
        Application.Launch(Options with { FirstScene = firstScene });
        _running = true;
    }

    public void Close() => Stop(Application.Shutdown);

    /// <summary>Ends the game with no quit hooks and no flush.</summary>
    public void Kill() => Stop(Application.Abandon);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Now += s_frame;
            KeyedContent.WaitForDownloads();
            Application.Step();
            ReportException();
            FrameEnded?.Invoke();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Round(seconds * Time.FramesPerSecond));

    public void WaitUntil(Func<bool> condition, float seconds = 20, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int frames = 0; !condition(); frames++)
        {
            if (frames > seconds * Time.FramesPerSecond)
                throw new PlaytestException($"Waited {seconds} s in vain for {what}. Scenes: {string.Join(", ", Scenes.Loaded)}.");
            Step();
        }
    }

    public void WaitForScene(string name, float seconds = 60) =>
        WaitUntil(() => Scenes.Loaded.Any(scene => scene.Name == name), seconds, $"the scene '{name}'");

    /// <summary>Runs frames until a task of the game has ended, and throws what it threw.</summary>
    public void Await(Task task)
    {
        WaitUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public bool HasLogged(string text) => _log.Exists(entry => entry.Message.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        try
        {
            Close();
        }
        finally
        {
            Directory.Delete(_scratchFolder, recursive: true);
        }
    }

    void Stop(Action stop)
    {
        if (!_running)
            return;

        _running = false;
        stop();
        ReportException();
    }

    void Record(LogEntry entry)
    {
        lock (_log)
        {
            _log.Add(entry);
            if (entry.Level == LogLevel.Exception && !AllowExceptions && !ExpectedExceptions.Exists(entry.Message.Contains))
                _unreported ??= entry;
        }
    }

    void ReportException()
    {
        if (_unreported is not { } entry)
            return;

        _unreported = null;
        throw new PlaytestException($"The game logged an exception in frame {Time.FrameCount}: {entry}");
    }
}
