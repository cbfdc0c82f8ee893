namespace FalseFloor.Playtest;

/// <summary>The options that all verbs share, from which any number of drivers can be made.</summary>
public sealed record PlaytestSetup(LaunchOptions Options, DateTime Now, string? Language)
{
    /// <summary>Without --data-dir, the data folder is empty here and each driver uses a fresh one.</summary>
    public static PlaytestSetup Take(CommandLine commandLine) => new(
        Game.GameInfo.Checked(commandLine.TakeGameOptions(new LaunchOptions
        {
            DataFolder = "",
            Link = commandLine.TakeValue("--link"),
            Seed = commandLine.TakeValue<int>("--seed") ?? 0,
        })),
        commandLine.TakeValue<DateTime>("--now") ?? PlaytestClock.DefaultStart,
        commandLine.TakeValue("--language"));

    /// <summary>A driver that has not launched yet.</summary>
    public GameDriver CreateDriver()
    {
        var driver = new GameDriver();
        driver.Options = driver.Options with
        {
            DataFolder = Options.DataFolder is "" ? driver.Options.DataFolder : Options.DataFolder,
            Link = Options.Link,
            Config = Options.Config,
            Debug = Options.Debug,
            WindowSize = Options.WindowSize,
            Seed = Options.Seed,
        };
        driver.Clock.Now = Now;
        driver.Device.Locale = Language ?? driver.Device.Locale;
        return driver;
    }
}
