using KestrineGames.Platformer;
using KestrineGames.UserSaveData;
using KestrineGames.Utils;
using static KestrineGames.Platformer.GamePlatformerController;

namespace FalseFloor.Playtest;

/// <summary>The shipped stage with the most components, in the real gameplay scene with its HUD and banner.</summary>
sealed class StageSubject : IBenchSubject
{
    /// <summary>Long enough for a session that has ended to reach its next screen.</summary>
    const float ExitSeconds = 2;
    const int PaceFrames = 10;
    const int JumpInterval = 60;
    const int JumpFrames = 8;

    readonly GameDriver _driver;
    readonly GameMode _mode;
    readonly int _id;
    readonly int _components;

    public StageSubject(GameDriver driver) : this(driver, Ranked(StartedUp(driver)).First()) { }

    StageSubject(GameDriver driver, (GameMode Mode, int Id, int Components) stage)
    {
        _driver = driver;
        (_mode, _id, _components) = stage;

        // A completed stage counts no defeats, so no hint or offer comes up in the middle of a measurement.
        UserStageProgress.CompleteStage(_id, _mode);
    }

    /// <summary>The shipped stages with the most components, the heaviest first, on a driver that has started up.</summary>
    public static IEnumerable<StageSubject> Heaviest(GameDriver driver, int count) =>
        [.. Ranked(driver).Take(count).Select(stage => new StageSubject(driver, stage))];

    public string Name => $"{_mode} stage {_id} ({_components} components)";
    public bool IsLive => Instance is { } session && !session.HasGameEnded();

    public void Open()
    {
        var left = Instance;
        LoadGameScene(new GameSessionData(_id) { Mode = _mode });
        _driver.WaitUntil(() => Instance is { StageObjectManager: not null } live && live != left, what: Name);
    }

    public void Prepare()
    {
        Array.ForEach([Key.Left, Key.Right, Key.Space], _driver.KeyUp);
        _driver.Wait(ExitSeconds);
        Open();
        _driver.WaitForSessionAfter(null);
        _driver.ClosePopups();
    }

    public void Exercise() => _driver.PlayRoute();

    public void Fidget(int frame)
    {
        bool rightwards = frame / PaceFrames % 2 == 0;
        RawInput.SetKey(Key.Right, rightwards);
        RawInput.SetKey(Key.Left, !rightwards);
        RawInput.SetKey(Key.Space, frame % JumpInterval < JumpFrames);
    }

    static GameDriver StartedUp(GameDriver driver)
    {
        driver.StartUp();
        return driver;
    }

    static IEnumerable<(GameMode Mode, int Id, int Components)> Ranked(GameDriver driver) => Enum.GetValues<GameMode>()
        .SelectMany(mode => AssetLoadWrapper.ShippedStageIds(mode).Select(id => (mode, id, Components: CountComponents(mode, id))))
        .OrderByDescending(stage => stage.Components);

    // Loaded by key and released, as the game loads them, so that the survey does not keep every stage in memory.
    static int CountComponents(GameMode mode, int id)
    {
        var handle = KeyedContent.Load<StageDefinition>(AddressableAssetLoader.GetPrefabAssetPath(AssetLoadWrapper.ShippedPathOf(id, mode)));
        try
        {
            return handle.Asset?.Template.CountComponents() ?? 0;
        }
        finally
        {
            handle.Release();
        }
    }
}
