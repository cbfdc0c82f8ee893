/*
 * Drives the game with key scripts from its first scene through a death, a retry, a win and a
 * restart, then reads the saved progress. The scripts are fragments that must run in order, each
 * ending on the screen where the next begins. Checks that need a certain moment stand between two
 * of them.
 */
namespace FalseFloor.Tests;

/// <summary>A new player's first minutes in the game as it ships, by the keyboard alone.</summary>
public class MainRoadTests : GameTest
{
    // The edges of the pit in the first stage, in columns of its map.
    const float PitLeftEdge = 18.5f;
    const float PitRightEdge = 20.5f;

    /// <summary>
    /// Right stays down through the jump until the retry screen, so the player cannot stop short of
    /// the pit.
    /// </summary>
    const string IntoThePit = """
        until GamePlatformer
        wait 1
        expect Level 1
        key down Right
        wait 1.2
        key tap Space
        until Retry
        key up Right
        wait 1
        """;

    /// <summary>
    /// Level 1 is expected again, as a death must not move the player on.
    /// </summary>
    const string TryAgain = """
        key tap Space
        until GamePlatformer
        wait 1
        expect Level 1
        """;

    /// <summary>
    /// Level 2 is seen before the restart, so a wrong value afterwards points to saving and not to
    /// the win.
    /// </summary>
    const string ComeBackTomorrow = """
        until GamePlatformer
        wait 1
        expect Level 2
        restart
        until Home
        wait 1
        """;

    static CurrencyDisplay MoneyCounter => CurrencyDisplayAnywhere.GetDisplayInstance(CurrencyType.Money)!;

    [Fact]
    public void A_death_a_win_and_its_money_are_still_there_after_a_restart()
    {
        new GameSetup().Launch(Driver, GameInfo.FirstScene);
        DieInThePitAndTryAgain();

        Script.Parse("""
            route
            until Win3
            wait 0.5
            """).Play(Driver);
        // The money is in flight only for a short while, so the script is cut here, half a second
        // into the win screen. Three seconds later the count must have reached 100.
        Assert.True(MoneyCounter.HasGemFlying);

        Script.Parse($"""
            wait 3
            expect 100
            key tap Enter
            {ComeBackTomorrow}
            """).Play(Driver);

        Assert.Equal(100, UserInventory.GetCurrencyOwned(CurrencyType.Money));
        Assert.Equal(2, UserStageProgress.GetLastPlayedStage(GameMode.Basic));
        // Exactly one death is stored: the retry and the restart neither lose it nor add another.
        Assert.Single(UserStageProgress.GetStageSave(1, GameMode.Basic).GetDeathLocations());
    }

    [Fact]
    public void Without_money_a_win_fills_the_milestone_skin_instead()
    {
        new GameSetup { Preset = "milestones" }.Launch(Driver, GameInfo.FirstScene);
        DieInThePitAndTryAgain();

        Script.Parse($"""
            route
            until WinMilestone
            wait 3
            expect 10%
            key tap Enter
            wait 1
            {ComeBackTomorrow}
            """).Play(Driver);

        // The win pays into the skin alone: 10 percent there, and no money.
        Assert.Equal(0, UserInventory.GetCurrencyOwned(CurrencyType.Money));
        Assert.Equal(10, UserMilestoneProgress.GetMilestoneProgress("Scarab"));
    }

    /// <summary>The retry screen pictures a fall, and the stage that comes back marks the bottom of the pit.</summary>
    void DieInThePitAndTryAgain()
    {
        Script.Parse(IntoThePit).Play(Driver);
        // Read before the retry, which leaves this screen.
        var icon = Scenes.Find<PlayerDieIconRenderer>()!.RequireComponent<Image>();
        Assert.Equal("skins/Mummy/falling", icon.Sprite!.Address);

        Script.Parse(TryAgain).Play(Driver);
        // One death leaves one grave, and its column must lie between the pit's edges.
        var grave = Assert.Single(Scenes.Find<GravestoneGenerator>()!.Transform.Children);
        Assert.InRange(StageMap.ToTiles(grave.Position).X, PitLeftEdge, PitRightEdge);
    }
}
