/*
 * Saves preferences, ends the launch with Driver.Kill or a new Driver.Launch, and checks what the
 * next launch reads, also after the file was damaged or could not be written.
 */
namespace FalseFloor.Tests;

public sealed class PreferencesTests : GameTest
{
    string FilePath => Path.Combine(Driver.Options.DataFolder, "preferences.json");

    [Fact]
    public void A_kill_keeps_exactly_what_was_flushed()
    {
        Preferences.SetInt("int", -3);
        Preferences.SetFloat("float", 1);
        Preferences.SetString("text", "\"é\"\n");
        Preferences.Save();
        // Set after the save, so the kill loses it and -3 comes back.
        Preferences.SetInt("int", 4);
        Driver.Kill();
        Driver.Launch();

        Assert.Equal((-3, 1f, "\"é\"\n"), (Preferences.GetInt("int"), Preferences.GetFloat("float"), Preferences.GetString("text")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"money\": 2")]
    [InlineData("[1, 2]")]
    public void A_damaged_file_is_set_aside_and_the_last_good_one_used(string damage)
    {
        SaveMoney(1);
        // The second save keeps the first as the last good file, so damage to the current one
        // brings back 1, not 2.
        SaveMoney(2);
        Driver.Kill();
        File.WriteAllText(FilePath, damage);
        Driver.Launch();

        Assert.Equal(1, Preferences.GetInt("money"));
        Assert.Equal(damage, File.ReadAllText(FilePath + ".damaged"));
        Assert.True(Driver.HasLogged("set aside"));
    }

    [Fact]
    public void A_failed_write_is_logged_and_tried_again()
    {
        // A folder that bears the name of the file to be written makes the save fail until it is
        // deleted.
        Directory.CreateDirectory(FilePath + ".new");
        SaveMoney(7);
        Assert.True(Driver.HasLogged("could not be saved"));

        Directory.Delete(FilePath + ".new");
        Preferences.Save();
        Driver.Kill();
        Driver.Launch();
        Assert.Equal(7, Preferences.GetInt("money"));
    }

    [Fact]
    public void Nothing_is_written_back_after_a_clear()
    {
        SaveMoney(1);
        SaveMoney(2);
        Preferences.DeleteAllUntilExit();
        // Neither this later save nor the older copy left by the two before the clear may bring
        // the money back.
        SaveMoney(3);
        Driver.Launch();

        Assert.False(Preferences.HasKey("money"));
    }

    static void SaveMoney(int amount)
    {
        Preferences.SetInt("money", amount);
        Preferences.Save();
    }
}
