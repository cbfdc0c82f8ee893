using Veloria.ScenesManager;

namespace FalseFloor.Tests;

public sealed class ErrorLogTests : GameTest
{
    static string[] LogFiles => [.. Directory.GetFiles(Application.DataFolder, "log_*.txt").Order()];

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void An_exception_in_a_button_is_logged_once_and_the_game_goes_on(bool debug, bool unwritable)
    {
        Driver.Options = Driver.Options with { Debug = debug };
        Driver.AllowExceptions = true;
        new GameSetup().Play(Driver);
        if (unwritable)
            Directory.CreateDirectory(Path.Combine(Application.DataFolder, $"log_{WallClock.Now:yyyyMMdd}.txt"));
        Manager.Load("DebugSwitchExample");

        Driver.ClickWhenReady("Throw exception");
        Assert.Equal(debug ? 1 : 0, Scenes.FindAll<ToastMessage>().Count);
        Assert.Single(Driver.Logged, entry => entry.Level >= LogLevel.Error);
        if (!unwritable)
            Assert.Single(File.ReadLines(LogFiles.Single()), line => line.EndsWith("Z: InvalidOperationException: Test"));

        Driver.Click("Toggle debug mode");
        Driver.Wait(0.5f);
        Assert.Equal(debug, Driver.Texts.Contains("This line shows in debug mode."));
        Driver.Tap(Key.Escape);
        Driver.WaitForScene("Home");
    }

    [Fact]
    public void Entries_go_to_the_file_of_their_day_and_only_from_the_main_thread()
    {
        ErrorLogger.Initialize(null);
        Driver.Clock.Now = new(2026, 3, 1, 23, 59, 59);
        ErrorLogger.HandleLog("Late", "", LogLevel.Error);
        Log.Warning("Ignored");
        var other = new Thread(() => Log.Error("Elsewhere"));
        other.Start();
        other.Join();
        Driver.Wait(2);
        ErrorLogger.LogTypesIncluded = [LogLevel.Info];
        Log.Info("Early");

        Assert.Equal(["log_20260301.txt", "log_20260302.txt"], LogFiles.Select(Path.GetFileName));
        Assert.Equal("2026-03-01 23:59:59Z: Late\nLog type: Error.\nStack trace:\n\n\n", File.ReadAllText(LogFiles[0]));
        Assert.EndsWith("Z: Early\nLog type: Log.\nStack trace:\n\n\n", File.ReadAllText(LogFiles[1]), StringComparison.Ordinal);
    }

    [Fact]
    public void Toasts_stack_and_go_by_their_button_or_in_real_time()
    {
        Time.Scale = 0;
        for (int i = 0; i < 3; i++)
            ToastMessage.ShowMessage($"Toast {i}", 5);
        Driver.Wait(0.5f);
        Driver.Click("OK");
        Driver.Wait(4);
        Assert.Equal(2, Scenes.FindAll<ToastMessage>().Count);

        Driver.Wait(1);
        Assert.Empty(Scenes.FindAll<ToastMessage>());
    }
}
