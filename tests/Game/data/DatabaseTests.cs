/*
 * Checks when the working copy of the packaged database is replaced and when it is kept. A marker
 * row that exists only in the copy tells the two apart: it survives while the copy does and
 * vanishes when a fresh one is made. The version stored in the preferences decides whether a copy
 * is out of date.
 */
using KestrineGames.Database;

namespace FalseFloor.Tests;

public sealed class DatabaseTests : GameTest
{
    const int MarkedStage = 9001;

    static string Version => Preferences.GetString("GameDatabaseVersion");
    static bool IsMarked => GameDatabase.GetHintText(MarkedStage, GameMode.Basic)?.english == "It's a mark";

    [Fact]
    public void The_copy_is_kept_until_its_version_changes_or_it_goes_missing()
    {
        MarkCopy();
        Driver.Launch();
        Assert.True(IsMarked);

        LaunchWithVersionCode(77);
        Assert.False(IsMarked);
        Assert.Equal($"{Application.Version}-77", Version);

        Driver.Launch();
        string copy = new PackagedDatabase(SqlServiceController.databaseName).CopyPath;
        // The next lookup has to make the copy again, so the marker is gone but the file is back.
        File.Delete(copy);
        Assert.False(IsMarked);
        Assert.True(File.Exists(copy));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(5000)]
    public void A_packaged_file_that_is_missing_or_cut_short_spares_the_good_copy(int? bytesLeft)
    {
        MarkCopy();
        string stamped = Version;
        LaunchWithVersionCode(77);

        // Under a name of its own, so that the real packaged file is left alone.
        var real = new PackagedDatabase(SqlServiceController.databaseName);
        var broken = new PackagedDatabase("broken.db");
        // Must come before the controller is first used after the launch, because that use
        // replaces the real copy and the marker with it.
        File.Copy(real.CopyPath, broken.CopyPath);
        _ = SqlServiceController.Instance;
        // Puts the older version back, so that opening "broken.db" finds its copy outdated and
        // tries to replace it.
        Preferences.SetString("GameDatabaseVersion", stamped);
        // With null no packaged file exists at all; otherwise only its first 0 or 5000 bytes are
        // written.
        if (bytesLeft is { } length)
            File.WriteAllBytes(broken.PackagedPath, File.ReadAllBytes(real.PackagedPath)[..length]);

        using var connection = new KestrineGames.Database.DataService("broken.db").Connection;
        File.Delete(broken.PackagedPath);

        Assert.NotNull(connection!.Find<HintStageData>($"{MarkedStage}"));
        // The version must not move on when the replacement failed, or the old copy would pass for
        // the current one.
        Assert.Equal(stamped, Version);
    }

    static void MarkCopy() =>
        SqlServiceController.Service!.Connection!.Insert(new HintStageData { Id = $"{MarkedStage}", english = "It's a mark" });

    void LaunchWithVersionCode(int code) =>
        LaunchWithContent(("templates/GameDatabase.yaml", $"SqlServiceController: {{databaseVersionCode: {code}}}"));
}
