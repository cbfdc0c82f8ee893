/*
 * Gives all remote keys the same unsuitable value, launches from the first scene and plays a stage
 * to its end. A second test looks at the error log and at one default instead. SpoilAll prepares
 * both launches.
 */
namespace FalseFloor.Tests;

/// <summary>Spoils every remote value at once, and plays on.</summary>
public sealed class MalformedRemoteValueTests : GameTest
{
    const int Stage = 7;

    /// <summary>
    /// These two messages are a normal result of spoiled addresses and stage settings, so they must
    /// not fail the test.
    /// </summary>
    public MalformedRemoteValueTests() => Driver.ExpectedExceptions.AddRange(["is not the address of a catalogue", "Load stage at"]);

    [Theory]
    [InlineData("")]
    [InlineData("maybe")]
    [InlineData("null")]
    [InlineData("true")]
    [InlineData("0")]
    [InlineData("-7")]
    [InlineData("2147483647")]
    [InlineData("1e99")]
    [InlineData("[1, null]")]
    [InlineData("""{"UsingNewLevel": """)]
    [InlineData("""{"UsingNewLevel": true, "NewLevels": [null], "ChallengeGameMode": 9, "SkinId": "../x", "placements": [null]}""")]
    [InlineData("""{"UsingNewLevel": true, "FolderName": "../x", "NewLevels": [{"EndLevel": 99}], "Is_Using_Custom_ID": true}""")]
    [InlineData("""{"Is_Using_Waterfall": true, "BannerIDs": [null], "InterstitialIDs": [""], "SkinId": null, "FolderName": null}""")]
    public void The_game_stays_playable(string value)
    {
        SpoilAll(value).Launch(Driver, GameInfo.FirstScene);
        var player = new WayBack(Driver);
        player.Find();
        Driver.EnterStage();
        Driver.ClosePopups();
        Driver.PlayRoute();
        player.Find();

        // Reaching the screens is not enough: the stage must be stored as completed.
        Assert.True(UserStageProgress.GetStageSave(Stage, GameMode.Basic).isCompleted);
    }

    [Fact]
    public void Each_bad_value_is_named_once_and_leaves_its_default()
    {
        SpoilAll("maybe").Launch(Driver, GameInfo.FirstScene);
        Driver.FinishStartUp();

        // "maybe" is not a boolean, so the flag keeps its default of true.
        Assert.True(RemoteConfigValue.MoneyEnabled);
        // Exactly one error for each key, so a value that is read several times must not fill the
        // log.
        Assert.All(["is_internal_test", "money_enabled", "festival_id", "stages_config", "ads_placement_config_2"], key =>
            Assert.Single(Driver.Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains(key)));
    }

    /// <summary>
    /// Takes the keys from the shipped configuration, so a key added there is spoiled as well
    /// without a change here.
    /// </summary>
    GameSetup SpoilAll(string value) => new()
    {
        Stage = Stage,
        Launches = 3,
        Remote = RemoteValueFiles.Read(Driver.Options).ToDictionary(pair => pair.Key, object (_) => value),
    };
}
