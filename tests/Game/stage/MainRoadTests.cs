namespace FalseFloor.Tests;

/// <summary>A new player's first minutes in the game as it ships, by the keyboard alone.</summary>
public class MainRoadTests : GameTest
{
    const string FirstDeath = """
        until GamePlatformer
        wait 1
        expect Level 1
        key down Right
        wait 1.2
        key tap Space
        until Retry
        key up Right
        wait 1
        key tap Space
        until GamePlatformer
        wait 1
        expect Level 1
        """;

    const string ComeBackTomorrow = """
        until GamePlatformer
        wait 1
        expect Level 2
        restart
        until Home
        wait 1
        """;

    [Fact]
    public void A_death_a_win_and_its_money_are_still_there_after_a_restart()
    {
        new GameSetup().Launch(Driver, GameInfo.FirstScene);

        Script.Parse($"""
            {FirstDeath}
            route
            until Win3
            wait 3
            expect 100
            key tap Enter
            {ComeBackTomorrow}
            """).Play(Driver);

        Assert.Equal(100, UserInventory.GetCurrencyOwned(CurrencyType.Money));
        Assert.Equal(2, UserStageProgress.GetLastPlayedStage(GameMode.Basic));
        Assert.Single(UserStageProgress.GetStageSave(1, GameMode.Basic).GetDeathLocations());
    }

    [Fact]
    public void Without_money_a_win_fills_the_milestone_skin_instead()
    {
        new GameSetup { Preset = "milestones" }.Launch(Driver, GameInfo.FirstScene);

        Script.Parse($"""
            {FirstDeath}
            route
            until WinMilestone
            wait 3
            expect 10%
            key tap Enter
            wait 1
            {ComeBackTomorrow}
            """).Play(Driver);

        Assert.Equal(0, UserInventory.GetCurrencyOwned(CurrencyType.Money));
        Assert.Equal(10, UserMilestoneProgress.GetMilestoneProgress("Scarab"));
    }
}
