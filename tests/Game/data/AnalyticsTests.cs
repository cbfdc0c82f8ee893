/*
 * Exercises the analytics layer from its entry points down to the files in the data folder. Each
 * test brings the game to some state, logs through a wrapper, the service itself or a spawned
 * component, then reads the records back. GameSetup.Events(name) gives the parameters of the
 * recorded events of one name as JSON text, in order. The order of calls matters: what is logged
 * before StartServices is lost, and stored preferences must be in place before the code that reads
 * them starts.
 */
using KestrineGames.Tracking;
using KestrineGames.Utils;

namespace FalseFloor.Tests;

public sealed class AnalyticsTests : GameTest
{
    [Fact]
    public void Events_and_properties_reach_the_data_folder_only_while_ready_and_enabled()
    {
        // Logged before the services start, so it must be missing from the list compared below.
        FirebaseManager.LogEvent("Step", "when", "early");
        GameSetup.StartServices(Driver);
        // One parameter of each kind, to pin how whole numbers, fractions, text and null are
        // written.
        DataBucketWrapper.LogEvent("Step", new ParameterData("whole", 3), new("real", 1.5f), new("text", "a"), new("none", null));
        FirebaseManager.LogEvent("Step", "seconds", double.NaN);
        FirebaseManager.SetLogEventEnabled(false);
        FirebaseManager.LogEvent("Step", "when", "switched off");

        // Two of the four events remain. JSON has no number for NaN, so it is written as the text
        // "NaN", while null stays a JSON null.
        Assert.Equal(["""{"whole":3,"real":1.5,"text":"a","none":null}""", """{"seconds":"NaN"}"""], GameSetup.Events("Step"));
        Assert.Single(
            File.ReadAllLines(Path.Combine(Application.DataFolder, "analytics.jsonl")),
            line => line.Contains("\"name\":\"is_internal_test\""));
        Assert.Contains(
            """type":"user_property","name":"is_internal_test","value":"false"}""",
            File.ReadAllText(Path.Combine(Application.DataFolder, "analytics.jsonl")));
    }

    [Theory]
    [InlineData("Gameplay_Win_Stage_12", 100, true, null)]
    [InlineData("A", 1, true, "contains invalid characters")]
    [InlineData("With-hyphen", 1, true, "contains invalid characters")]
    [InlineData("With-hyphen", 1, false, null)]
    [InlineData("A_name_that_has_exactly_forty_one_letters", 1, true, "name exceeds 40 characters")]
    [InlineData("Fine", 101, true, "exceeds 100 characters")]
    public void A_bad_name_is_reported_when_debugging_and_sent_anyway(string name, int valueLength, bool debug, string? problem)
    {
        Driver.AllowExceptions = true;
        Driver.Options = Driver.Options with { Debug = debug };
        new GameSetup().Launch(Driver);

        // The length of the value is tested apart from the name: 100 characters pass and 101 are
        // reported.
        FirebaseManager.LogEvent(name, "text", new string('x', valueLength));

        // Holds in every case, so a broken naming rule adds a report but never costs the event.
        Assert.Single(GameSetup.Events(name));
        var reports = CrashReporter.Records.Read("exception");
        if (problem is null)
            Assert.Empty(reports);
        else
            Assert.EndsWith(problem, (string?)Assert.Single(reports)["message"]);
    }

    [Theory]
    [InlineData(9, 1)]
    [InlineData(10, 0)]
    public void Only_the_first_ten_launches_are_reported(int earlierLaunches, int events)
    {
        // The stored count is raised by one before the services start, so 9 becomes launch 10,
        // which is still reported, and 10 becomes launch 11, which is not.
        Preferences.SetInt(AppSession.PREF_OPEN_COUNT, earlierLaunches);
        AppSession.IncreaseSessionNumber();
        GameSetup.StartServices(Driver);

        Assert.Equal(events, GameSetup.Events($"Camp_session_{earlierLaunches + 1}").Count);
    }

    [Fact]
    public void Play_time_goes_on_from_the_stored_total_and_is_flushed_when_focus_is_lost()
    {
        // The total starts 3 seconds short of 600. Two seconds give 599 and no event; three more
        // give 602, which passes the ten-minute mark.
        new GameSetup { Saves = () => Preferences.SetFloat(PlayTimeMilestoneTracker.TotalPlayTimePK, 597) }.Launch(Driver);
        Driver.Wait(2);
        Assert.Empty(GameSetup.Events("Playtime_10_minutes"));

        Driver.Wait(3);
        // Losing focus must store the total and the event, because the kill follows at once and
        // the checks run in the next launch.
        Application.SetFocused(false);
        Driver.Kill();
        Driver.Launch();

        // The stored total was already past 300 seconds at launch, so the earlier milestone must
        // not be logged again.
        Assert.Empty(GameSetup.Events("Playtime_5_minutes"));
        Assert.Single(GameSetup.Events("Playtime_10_minutes"));
        Assert.Equal(602, Preferences.GetFloat(PlayTimeMilestoneTracker.TotalPlayTimePK));
    }

    [Fact]
    public void Components_log_a_start_and_each_side_of_a_toggle()
    {
        GameSetup.StartServices(Driver);
        var toggle = Spawn("""
            rect: {size: 100}
            Toggle: {isOn: false}
            LogFirebaseEventOnClick: {uiType: Toggle, eventName: Music_On, eventName_ToggleOff: Music_Off}
            LogFirebaseOnStart: {type: ScreenName, eventName: Settings}
            """).RequireComponent<Toggle>();
        // Lets the start component log its screen view before the toggle changes; the expected
        // order of names depends on it.
        Driver.Step();

        toggle.IsOn = true;
        toggle.IsOn = false;

        var names = AnalyticsService.Records.Read("event").Select(record => (string?)record["name"]);
        Assert.Equal(["screen_view", "Music_On", "Music_Off"], names);
    }

    [Fact]
    public void A_record_file_stays_bounded_and_outlives_a_cut_line()
    {
        var records = AnalyticsService.Records;
        // Leaves a line cut in the middle with no line break after it. The next event must still
        // come back as a record of its own.
        File.WriteAllText(records.Path, """{"time":"20""");
        AnalyticsService.LogEvent("First");
        Assert.Single(GameSetup.Events("First"));

        // Writes about two and a half times MaxBytes in all, so the file has to roll over and old
        // records have to go. Both files must end up non-empty and within the limit.
        for (int i = 0; i < 25; i++)
            AnalyticsService.LogEvent("Bulk", new Parameter("text", new string('x', RecordFile.MaxBytes / 10)));

        Assert.All([records.Path, records.OlderPath], path => Assert.InRange(new FileInfo(path).Length, 1, RecordFile.MaxBytes));
    }
}
