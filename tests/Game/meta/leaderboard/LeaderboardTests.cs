/*
 * Checks the leaderboard from its rank tables to the board that home opens. The rank rule is
 * tested directly on RankWraper with a table of one band, while board tests go through OpenHome,
 * click the gravestone and read Rows. On the board the first 20 rows are rivals and the one at
 * index 20 is the player.
 */
using Veloria.LocalizationTool;

namespace FalseFloor.Tests;

public sealed class LeaderboardTests : GameTest
{
    const string OneBand = "{type: SO_RankData, rankIdentifyList: [{minLevel: 1, maxLevel: 10, floorRank: 5000, roofRank: 4100}]}";

    static List<RankWraper.RankData> Rows => [.. Scenes.FindAll<SingleRankUIController>().Select(row => row.RankData).OrderBy(row => row.Rank)];

    /// <summary>
    /// The band spreads 5000 - 4100 = 900 ranks over the nine steps from level 1 to 10, so each
    /// step is 100 and level 4 gives 5000 - 300 = 4700. A NumberOfDeath of -5000 improves that by 1
    /// to 100 places. Level 11 is in no band and gets 0.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 4700, 4700)]
    [InlineData(4, -5000, 4600, 4699)]
    [InlineData(11, 0, 0, 0)]
    public void The_rank_follows_the_bands_and_deaths_add_up_to_a_step(int level, int lives, int best, int worst)
    {
        LaunchWithContent(("tables/LeaderBoard/RankData.yaml", OneBand));
        var row = RankWraper.SetRankDataIdentifyer().GetRankDataBasedOnStats(new() { LevelWon = level, NumberOfDeath = lives });
        Assert.InRange(row.Rank, best, worst);
    }

    [Fact]
    public void The_shipped_tables_cover_every_stage_and_language()
    {
        // The range ends at MAX_STAGE + 1, the level of a player who has won the last stage.
        Assert.All(Enumerable.Range(1, GameConst.MAX_STAGE + 1), level => Assert.NotNull(RankWraper.GetRankIconSprite(level)));

        var names = Resources.LoadAll<SO_LocalizeNameData>("LeaderBoard").Single();
        var label = Spawn("{rect: {size: 500}, Label: {}}").RequireComponent<Label>();
        foreach (string language in SupportedLanguage.All.Except([SupportedLanguage.english]))
        {
            // The board has 20 rivals, so fewer than 20 distinct names could not fill it without
            // repeats.
            Assert.InRange(names.GetAllNamesByRegion(language).Distinct().Count(), 20, 100);
            LocalizationController.SetLanguage(language);
            LocalizationController.SetCustomFont(label);
            label.Text = string.Join(' ', names.GetAllNamesByRegion(language));
            Assert.Empty(label.Layout.MissingCharacters);
        }
    }

    [Fact]
    public void The_board_is_made_up_once_and_closing_it_mid_count_leaves_the_true_figures()
    {
        OpenHome();
        GameStageConfig.Instance!.MaxStage = 245;
        Driver.ClickWhenReady("Gravestone");
        var rows = Rows;
        Assert.Equal(Enumerable.Range(1, 20), rows[..20].Select(row => row.Rank));
        Assert.Equal(84, rows[0].LevelWon);
        Assert.InRange(rows[20].NumberOfDeath - rows[0].NumberOfDeath, 1501, 1800);
        // The slice ends before index 20, so Zip yields 19 pairs of neighbouring rivals and leaves
        // the player's row out.
        Assert.All(rows.Zip(rows[1..20]), pair => Assert.InRange(pair.First.LevelWon - pair.Second.LevelWon, 0, 1));

        Driver.Tap(Key.Escape);
        Assert.DoesNotContain("-You", Driver.Texts);
        Driver.Tap(Key.Enter);
        Driver.Wait(1);
        // Equal rows after reopening show that the rivals were kept and not made up again.
        Assert.Equal(rows, Rows);
        Assert.Equal(2, Driver.Texts.Count(text => text == $"#{rows[20].Rank}"));
        Assert.Equal(2, GameSetup.Events("Home_Leaderboard_Tap").Count);

        Driver.Tap(Key.PadDown, frames: 180);
        Assert.Equal(0, Scenes.FindAll<ScrollView>().Single().NormalizedPosition.Y, tolerance: 0.01f);
        Driver.Tap(Key.PadSouth);
        Assert.DoesNotContain("-You", Driver.Texts);
    }

    [Fact]
    public void The_leader_is_not_behind_the_others_once_the_player_has_won_every_stage()
    {
        new GameSetup { Stage = 101 }.Launch(Driver);
        GameStageConfig.Instance!.MaxStage = 100;
        Assert.All(Rivals.MakeUp(["Ann", "Bob"], RankWraper.GetPlayerRankData()), row => Assert.Equal(101, row.LevelWon));
    }

    [Theory]
    [InlineData(SupportedLanguage.french)]
    [InlineData(SupportedLanguage.german)]
    public void A_language_with_too_few_names_or_none_gets_the_English_ones(string language)
    {
        // French has one name, too few for 20 rivals, and German has no entry at all; both must
        // fall back to English.
        LaunchWithContent(("tables/LeaderBoard/Names.yaml", "{type: SO_LocalizeNameData, nameList: [{language: French, names: [Léa]}]}"));
        OpenHome();
        LocalizationController.SetLanguage(language);
        Driver.ClickWhenReady("Gravestone");
        Assert.All(Rows[..20], row => Assert.Contains(row.PlayerName, RankWraper.EnglishNameList));
    }

    [Fact]
    public void The_remote_switch_takes_the_gravestone_away()
    {
        OpenHome(enabled: false);
        // PLAY is checked first to show that home is ready; otherwise a missing gravestone would
        // prove nothing.
        Assert.True(Driver.CanClick("PLAY"));
        Assert.False(Driver.CanClick("Gravestone"));
    }

    void OpenHome(bool enabled = true)
    {
        new GameSetup { Stage = 4, Launches = 5, Remote = { ["is_using_leader_board"] = enabled } }.Launch(Driver, GameInfo.FirstScene);
        Driver.FinishStartUp();
        Driver.Wait(2);
        Driver.ClosePopups();
    }
}
