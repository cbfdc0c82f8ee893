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
        TakeLanguage(commandLine));

    /// <summary>Launches an empty game for as long as it takes to list its screens.</summary>
    public List<Exhibit> FindExhibits()
    {
        using var driver = CreateDriver();
        driver.Launch();
        return Exhibit.FindAll();
    }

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

    static string? TakeLanguage(CommandLine commandLine) => commandLine.TakeValue("--language") switch
    {
        var tag when tag is null || tag.Split('-')[0].Length == 2 => tag,
        _ => throw new LaunchException("--language takes a tag such as de or zh-TW."),
    };
}
