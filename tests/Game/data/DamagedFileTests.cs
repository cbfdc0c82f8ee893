using System.Text;
using Veloria.InAppPurchase;

namespace FalseFloor.Tests;

/// <summary>Damages each file that a played game leaves in its data folder, one at a time.</summary>
public sealed class DamagedFileTests : GameTest
{
    const int Stage = 7;
    const int Money = 500;

    /// <summary>The game does not read these while all else is sound, so it has nothing to say about them.</summary>
    static readonly string[] s_unread = ["lock", ".jsonl", ".txt", ".previous.json", ".spare.json"];

    /// <summary>The records that the game only adds to, which must still hold every earlier line.</summary>
    static readonly string[] s_appended = [".jsonl", ".txt"];

    string Folder => Driver.Options.DataFolder;

    [Theory]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("garbage")]
    public void The_game_starts_says_what_happened_and_keeps_the_rest(string damage)
    {
        var soundFiles = PlayAndBuy();
        Assert.Contains("receipts.json", soundFiles.Keys);

        Assert.All(soundFiles, file =>
        {
            Driver.Close();
            Directory.Delete(Folder, recursive: true);
            Directory.CreateDirectory(Folder);
            foreach (var (name, bytes) in soundFiles)
                File.WriteAllBytes(Path.Combine(Folder, name), name == file.Key ? Damage(bytes, damage) : bytes);

            Driver.StartUp();
            new WayBack(Driver).Find();

            Assert.Equal(Stage, GamePlatformerController.Instance!.SessionData.StageId);
            Assert.Equal(Money, UserInventory.GetCurrencyOwned(CurrencyType.Money));
            Assert.True(IAPProcessor.CheckNoAds());
            Assert.NotNull(GameDatabase.GetHintText(Stage, GameMode.Basic));
            Driver.Close();
            foreach (var (name, bytes) in soundFiles.Where(other => other.Key != file.Key && s_appended.Any(other.Key.EndsWith)))
                Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(Folder, name))[..bytes.Length]);
            if (!s_unread.Any(file.Key.EndsWith))
                Assert.Contains(file.Key, NewInLog(soundFiles));
        });
    }

    /// <summary>What the error log has gained since the sound files were laid down.</summary>
    string NewInLog(Dictionary<string, byte[]> soundFiles)
    {
        string log = Directory.GetFiles(Folder, "log_*").Single();
        int earlier = soundFiles.GetValueOrDefault(Path.GetFileName(log))?.Length ?? 0;
        return Encoding.UTF8.GetString(File.ReadAllBytes(log)[earlier..]);
    }

    static byte[] Damage(byte[] sound, string damage)
    {
        byte[] garbage = new byte[Math.Max(sound.Length, 100)];
        new Random(1).NextBytes(garbage);
        return damage switch
        {
            "empty" => [],
            "cut short" => sound[..(sound.Length / 2)],
            _ => garbage,
        };
    }

    Dictionary<string, byte[]> PlayAndBuy()
    {
        new GameSetup { Stage = Stage, Money = Money }.Play(Driver);
        GameSetup.BuyNoAds(Driver);
        GameDatabase.GetHintText(Stage, GameMode.Basic);
        FirebaseManager.LogException(new InvalidOperationException("For the crash records."), logToConsole: false);
        Log.Error("For the error log.");
        Driver.Close();
        return Directory.GetFiles(Folder, "*", SearchOption.AllDirectories).ToDictionary(path => Path.GetRelativePath(Folder, path), File.ReadAllBytes);
    }
}
