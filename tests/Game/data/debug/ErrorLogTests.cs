/*
 * Checks how errors reach the day's log file and the toasts, including when the file cannot be
 * written. Most tests set the driver's clock first, because the file name and the time stamp both
 * come from it. Afterwards they read the files back through LogFiles and compare the text. Block
 * makes writing fail on purpose, and the toast test needs no file at all.
 */
using Veloria.ScenesManager;

namespace FalseFloor.Tests;

public sealed class ErrorLogTests : GameTest
{
    /// <summary>
    /// Sorted by name, which is also date order because the names carry year, month and day in that
    /// order.
    /// </summary>
    static string[] LogFiles => [.. Directory.GetFiles(Application.DataFolder, "log_*.txt").Order()];

    public enum Blocker
    {
        None,

        /// <summary>A folder stands where the day's file goes.</summary>
        FolderAtTheFile,

        /// <summary>The data folder is gone and a file has its name, as a chmod would not stop the superuser.</summary>
        FileAtTheFolder,
    }

    [Theory]
    [InlineData(false, Blocker.None)]
    [InlineData(true, Blocker.None)]
    [InlineData(true, Blocker.FolderAtTheFile)]
    [InlineData(false, Blocker.FileAtTheFolder)]
    public void An_exception_in_a_button_is_logged_once_and_the_game_goes_on(bool debug, Blocker blocker)
    {
        Driver.Options = Driver.Options with { Debug = debug };
        Driver.AllowExceptions = true;
        new GameSetup().Play(Driver);
        Manager.Load("DebugSwitchExample");
        Driver.WaitForScene("DebugSwitchExample");
        // Set after the scene has loaded, so the waits before it do not shift the expected stamp,
        // and before Block, which builds the file name from the current day.
        Driver.Clock.Now = new(2026, 5, 4, 21, 30, 15);
        Block(blocker);
        Driver.ClickWhenReady("Throw exception");
        Assert.Equal(debug ? 1 : 0, Scenes.FindAll<ToastMessage>().Count);
        // With a blocked file the failed write must not be logged as a second exception, nor stop
        // the game, which the steps below go on using.
        Assert.Single(Driver.Logged, entry => entry.Level == LogLevel.Exception);
        if (blocker == Blocker.None)
        {
            Assert.Matches(
                @"^2026-05-04 21:30:15Z: InvalidOperationException: Test\nLog type: Exception\.\nStack trace:\n(   at .+\n)+\n$",
                File.ReadAllText(LogFiles.Single()));
        }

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
        // Called directly to pass an empty stack trace, which leaves only blank lines at the end
        // of the entry and lets the whole file be compared.
        ErrorLogger.HandleLog("Late", "", LogLevel.Error);
        Log.Warning("Ignored");
        var other = new Thread(() => Log.Error("Elsewhere"));
        other.Start();
        // Joined before going on, so the entry from the other thread has surely been made. The
        // exact comparison of the first file shows that neither it nor the warning was written.
        other.Join();
        // Two seconds from 23:59:59 lead past midnight, so the next entry belongs to the file of 2
        // March.
        Driver.Wait(2);
        ErrorLogger.LogTypesIncluded = [LogLevel.Info];
        Log.Info("Early");

        Assert.Equal(["log_20260301.txt", "log_20260302.txt"], LogFiles.Select(Path.GetFileName));
        Assert.Equal("2026-03-01 23:59:59Z: Late\nLog type: Error.\nStack trace:\n\n\n", File.ReadAllText(LogFiles[0]));
        Assert.EndsWith("Z: Early\nLog type: Log.\nStack trace:\n\n\n", File.ReadAllText(LogFiles[1]), StringComparison.Ordinal);
    }

    [Fact]
    public void The_older_start_of_the_logger_takes_the_default_setting_whatever_it_is_given()
    {
        // Asks for warnings only, yet the default of errors and exceptions is expected to win.
        ErrorLogger.Initialize([LogLevel.Warning], onlyLogInDebugBuild: true);
        Log.Warning("Ignored");
        Log.Error("Kept");

        Assert.Equal([LogLevel.Error, LogLevel.Exception], ErrorLogger.LogTypesIncluded);
        Assert.Contains(": Kept\nLog type: Error.", File.ReadAllText(LogFiles.Single()));
        Assert.DoesNotContain("Ignored", File.ReadAllText(LogFiles.Single()));
    }

    static void Block(Blocker blocker)
    {
        string folder = Application.DataFolder;
        if (blocker == Blocker.FolderAtTheFile)
        {
            // A directory with the file's exact name makes opening it as a file fail.
            Directory.CreateDirectory(Path.Combine(folder, $"log_{WallClock.Now:yyyyMMdd}.txt"));
        }
        else if (blocker == Blocker.FileAtTheFolder)
        {
            // The folder must be moved away before a file can take its name; after that no path
            // below it can be opened.
            Directory.Move(folder, folder + ".away");
            File.WriteAllText(folder, "");
        }
    }

    [Fact]
    public void Toasts_stack_and_go_by_their_button_or_in_real_time()
    {
        // Stops game time, so the toasts can only run out in real time.
        Time.Scale = 0;
        for (int i = 0; i < 3; i++)
            ToastMessage.ShowMessage($"Toast {i}", 5);
        Driver.Wait(0.5f);
        Driver.Click("OK");
        // 4.5 seconds have passed, less than the 5 each toast lasts, so only the one closed by its
        // button is gone. One more second takes the other two.
        Driver.Wait(4);
        Assert.Equal(2, Scenes.FindAll<ToastMessage>().Count);

        Driver.Wait(1);
        Assert.Empty(Scenes.FindAll<ToastMessage>());
    }
}
