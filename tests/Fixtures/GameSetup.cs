using System.Text.Json;
using Veloria.InAppPurchase;

namespace FalseFloor.Tests;

/// <summary>The saves and remote values that a test starts from: <c>new GameSetup { Stage = 12 }.Launch(Driver)</c>.</summary>
public sealed class GameSetup
{
    /// <summary>A preset of "content/config".</summary>
    public string? Preset { get; init; }

    /// <summary>Remote values laid over the defaults and the preset. An object stands for its JSON text.</summary>
    public Dictionary<string, object> Remote { get; init; } = [];

    /// <summary>The basic stage to go on with; all before it are completed.</summary>
    public int Stage { get; init; } = 1;

    public int Money { get; init; }

    /// <summary>How often the game was opened before.</summary>
    public int Launches { get; init; }

    /// <summary>Any further saving, done in a launch of its own before the one under test.</summary>
    public Action? Saves { get; init; }

    /// <summary>Starts what "Main" starts of analytics and remote values, and waits until the flags are copied.</summary>
    public static void StartServices(GameDriver driver)
    {
        bool copied = false;
        Resources.Load<Template>("data/DataServices").Instantiate();
        FirebaseRemoteConfigHelper.CheckAndHandleFetchConfig((_, _) =>
        {
            RemoteConfigValue.CopyAtStartUp();
            AddressableUtils.InitializeCatalog().Forget();
            copied = true;
        });
        driver.WaitUntil(() => copied);
    }

    /// <summary>Buys the removal of ads through the store's own confirmation, and waits until it is delivered.</summary>
    public static void BuyNoAds(GameDriver driver)
    {
        InAppPurchaseHelper.Instance.BuyProduct(PopupViewUtils.RemoveAdProductId, null);
        driver.ClickWhenReady("Confirm");
        driver.WaitUntil(IAPProcessor.CheckNoAds);
    }

    /// <summary>The parameters of each analytics event of that name, over all launches.</summary>
    public static List<string> Events(string name) =>
    [
        .. AnalyticsService.Records.Read("event")
            .Where(record => (string?)record["name"] == name)
            .Select(record => record["parameters"]!.ToJsonString()),
    ];

    /// <summary>Launches into <paramref name="firstScene"/>, or without one into an empty world with the services running.</summary>
    public void Launch(GameDriver driver, string? firstScene = null)
    {
        driver.Launch();
        WriteSaves();
        driver.Options = driver.Options with { Config = WriteConfig(driver.Options) };
        driver.Launch(firstScene);
        if (firstScene is null)
            StartServices(driver);
    }

    /// <summary>Starts the real game, and returns once the player can move in <see cref="Stage"/>, or in the given session.</summary>
    public GamePlatformerController Play(GameDriver driver, GamePlatformerController.GameSessionData? session = null)
    {
        Launch(driver, GameInfo.FirstScene);
        driver.FinishStartUp();
        return session is null && GamePlatformerController.Instance is { } first ? first : driver.EnterStage(session);
    }

    void WriteSaves()
    {
        if (Stage > 1)
            CompleteEarlierStages();
        if (Money != 0)
            UserInventory.SetItemOwnedAmount(ItemsId.MoneyItemId, Money);
        if (Launches > 0)
            Preferences.SetInt(AppSession.PREF_OPEN_COUNT, Launches);
        Saves?.Invoke();
    }

    void CompleteEarlierStages()
    {
        for (int stage = 1; stage < Stage; stage++)
            UserStageProgress.CompleteStage(stage, GameMode.Basic);
        UserStageProgress.SetLastPlayedStage(GameMode.Basic, Stage);
        UserStageProgress.Instance.Save();
    }

    string WriteConfig(LaunchOptions options)
    {
        var values = RemoteValueFiles.Read(options with { Config = Preset })
            .ToDictionary(pair => pair.Key, pair => (object)pair.Value);
        foreach (var (key, value) in Remote)
            values[key] = value;

        string path = Path.Combine(options.DataFolder, "..", "remote.json");
        File.WriteAllText(path, JsonSerializer.Serialize(values));
        return path;
    }
}
