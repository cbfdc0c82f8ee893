/*
 * Checks where the content of a stage is loaded from and what the stage table says about
 * milestones and rewards. The loading tests put recognisable stages at several addresses, or serve
 * one from a local catalogue, and then look at which one the game picks. The table tests go
 * through UseConfig, which replaces the table and waits until it is loaded, so it must run before
 * GameStageConfig is asked anything.
 */
namespace FalseFloor.Tests;

public class StageContentTests : SessionTest
{
    /// <summary>
    /// The range covers stage 2 alone, so stage 1 must stay in the basic folder even though the
    /// test also supplies a "Moved/Stage 1".
    /// </summary>
    const string MovedRange = """{"UsingNewLevel": true, "FolderName": "Moved", "NewLevels": [{"StartLevel": 2, "EndLevel": 2}]}""";

    [Theory]
    [InlineData(GameMode.Basic, 2, "stages_config", MovedRange, "Moved/Stage 2")]
    [InlineData(GameMode.Basic, 1, "stages_config", MovedRange, "Stages/Stage 1")]
    [InlineData(GameMode.Basic, 2, "is_using_new_levels", "true", "Stage2/Stage 2")]
    [InlineData(GameMode.Halloween, 2, "stages_config", MovedRange, "StagesHalloween/Stage 2")]
    [InlineData(GameMode.Halloween, 2, "challenge_game_config", MovedRange, "Stage 2")]
    [InlineData(GameMode.Halloween, 901, "stages_config", "", "Stages/Stage 901")]
    [InlineData(GameMode.Basic, 2, "stages_config",
        """{"UsingNewLevel": true, "FolderName": "../outside", "NewLevels": [{"StartLevel": 1, "EndLevel": 9}]}""", "Stages/Stage 2")]
    public void A_stage_comes_from_the_chosen_folder_or_else_the_basic_one(GameMode mode, int id, string key, string value, string path)
    {
        // The competing addresses all exist at once, so a wrong choice shows up as a wrong address
        // and not as a failed load. Stage 901 is supplied only in the basic folder, which makes
        // the Halloween row fall back to it, and the folder that climbs out with ".." must be
        // ignored although its stage is there.
        UseCorridorFor(
            "Moved/Stage 2", "Moved/Stage 1", "Stage2/Stage 2", "StagesHalloween/Stage 2", "Stage 2",
            "Stages/Stage 901", "../outside/Stage 2");
        new GameSetup { Remote = { [key] = value } }.Launch(Driver);

        Assert.Equal(path, Driver.Await(AssetLoadWrapper.LoadStage(id, mode)).Address);
    }

    [Fact]
    public void A_stage_from_a_catalogue_is_played_kept_for_a_retry_and_released_by_the_win()
    {
        using var server = new LoopbackCatalogue();
        server.Add("Stages/Stage 1.prefab", "one.yaml", Corridor);

        var served = new GameSetup { Remote = { ["dlc_catalog_url"] = server.Url } }.Play(Driver).StageObjectManager!.Definition!;
        Assert.Equal("Corridor", served.Title);

        // Identity matters here, not equal content: the restart must reuse the loaded definition.
        // After the win a fresh load must give another object, which shows that the first was let
        // go.
        NextSession(() => Driver.Tap(Key.R));
        Assert.Same(served, Session.StageObjectManager!.Definition);

        Win();
        WaitForTop("Win3");
        Assert.NotSame(served, Driver.Await(AssetLoadWrapper.LoadStage(1, GameMode.Basic)));
    }

    [Fact]
    public void A_catalogue_that_is_refused_leaves_the_shipped_stages_to_play()
    {
        Driver.AllowExceptions = true;

        new GameSetup { Remote = { ["dlc_catalog_url"] = "http://example.com/catalogue.json" } }.Play(Driver);

        // Start-up has to finish even though the download did not, or the first stage could not be
        // played.
        Assert.Equal((true, false), (AddressableUtils.Instance.Initialized, AddressableUtils.Instance.CatalogDownloaded));
        Assert.Contains("Level 1", Driver.Texts);
    }

    [Fact]
    public void Every_mode_counts_exactly_the_stages_that_ship_with_none_missing()
    {
        GameSetup.StartServices(Driver);

        // The sequences are compared in order from 1 to the maximum, so a gap, a surplus stage or
        // a wrong maximum fails.
        Assert.All(Enum.GetValues<GameMode>(), mode =>
            Assert.Equal(Enumerable.Range(1, GameStageConfig.GetMaxStage(mode)), AssetLoadWrapper.ShippedStageIds(mode)));
    }

    [Theory]
    [InlineData(0, 0, 10)]
    [InlineData(5, 0.5f, 10)]
    [InlineData(10, 1, 10)]
    [InlineData(11, 0.1f, 20)]
    [InlineData(30, 1, 30)]
    [InlineData(31, 0, null)]
    public void Progress_counts_from_the_last_milestone_to_the_next(int stage, float expected, int? milestone)
    {
        // The milestones are unsorted and 10 appears twice, so the code may rely on neither order
        // nor uniqueness. Stage 11 lies between 10 and 20, giving (11 - 10) / (20 - 10) = 0.1.
        // Stage 10 itself still counts as a full 1 towards 10, and past 30 there is no milestone
        // left.
        UseConfig("basicModeMilestoneRewards: [{stageId: 30}, {stageId: 10}, {stageId: 20}, {stageId: 10}]");

        GameStageConfig.GetBasicModeMilestoneProgress(stage, out float progress, out var reward);

        Assert.Equal((expected, milestone), (progress, reward?.StageId));
    }

    [Theory]
    [InlineData(GameMode.Basic, false, false)]
    [InlineData(GameMode.Basic, true, true)]
    [InlineData(GameMode.Adventure, false, true)]
    [InlineData(GameMode.Voice, true, false)]
    public void Only_the_basic_rewards_depend_on_the_remote_switch(GameMode mode, bool rewardsOn, bool given)
    {
        // Voice has no entry in this table, so it gets nothing even with the switch on, while
        // Adventure gets its reward with the switch off.
        UseConfig("basicModeRewards: [{stageId: 3}]\nchallengeModesData: [{mode: Adventure, rewards: [{stageId: 3}]}]");
        RemoteConfigValue.SkinStageRewardEnabled = rewardsOn;

        Assert.Equal(given, GameStageConfig.Instance!.GetStageReward(3, mode) is not null);
    }

    void UseConfig(string fields)
    {
        LaunchWithContent(("tables/GameStageConfig.yaml", $"type: GameStageConfig\n{fields}"));
        Driver.Await(GameStageConfig.InitAddressable());
    }
}
