/*
 * Checks that saves and purchases survive the sudden death of the process. The same verb plays
 * both parts: without hidden flags it starts copies of itself, kills them and inspects the data
 * folder, and with --victim or the buyer flag it is such a copy and saves or buys until killed.
 * The parts talk through the victim's standard output, where a number means that its save was
 * done. The folder is kept from one save kill to the next, so the numbers go on rising.
 */
using System.Diagnostics;
using System.Globalization;
using FalseFloor.Game;
using KestrineGames.UserSaveData;

namespace FalseFloor.Playtest;

/// <summary>
/// Kills a real process of the game in the middle of saving, again and again on one data folder. The victim writes one rising
/// number into two records with every save and reports it afterwards, so a torn or forgotten save shows. Then it kills a few
/// that are buying (see <see cref="PurchaseKills"/>).
/// </summary>
sealed class KillsVerb : IVerb
{
    const string VictimFlag = "--victim";
    const int DefaultKills = 100;
    const int DefaultPurchaseKills = 4;
    const int LongestLifeMilliseconds = 50;

    public string Name => "kills";
    public string Usage => "kills [--runs N] [--purchases N]   kills a process of the game while it saves, and while it buys";

    /// <summary>
    /// Read from the running game, so a driver must have launched on the folder first.
    /// </summary>
    static (int Money, int Wins) Saved =>
        (UserInventory.GetCurrencyOwned(CurrencyType.Money), UserStageProgress.Instance.Data.winCount);

    public VerbReport Run(CommandLine commandLine, PlaytestSetup setup, TextWriter output)
    {
        bool isVictim = commandLine.TakeFlag(VictimFlag);
        bool isBuyer = commandLine.TakeFlag(PurchaseKills.BuyerFlag);
        bool holdsDelivery = commandLine.TakeFlag(PurchaseKills.HoldFlag);
        int kills = commandLine.TakeValue<int>("--runs") ?? DefaultKills;
        int purchaseKills = commandLine.TakeValue<int>("--purchases") ?? DefaultPurchaseKills;
        commandLine.TakeRest(0);
        // Victims are exempt because they are given the folder of whoever started them through
        // --data-dir.
        if (!isVictim && !isBuyer && setup.Options.DataFolder is not "")
            throw new LaunchException("kills makes its own saves, and takes no --data-dir.");

        using var driver = setup.CreateDriver();
        if (isVictim || isBuyer)
        {
            // Neither loop below returns, so the watch on the input has to run in the background
            // and end the process itself.
            Task.Run(Console.In.ReadToEnd).ContinueWith(_ => Environment.Exit(1), TaskScheduler.Default);
            if (isBuyer)
                PurchaseKills.BuyForever(driver, holdsDelivery, output);
            else
                SaveForever(driver, output);
        }

        var random = new Random(setup.Options.Seed);
        int failed = 0;
        int midWrite = 0;
        for (int kill = 1; kill <= kills; kill++)
        {
            int reported = KillVictim(driver.Options.DataFolder, random.Next(LongestLifeMilliseconds));
            // Looked for before FindDamage launches the game on this folder. A .new file left
            // behind shows that the kill struck in the middle of a write.
            midWrite += Directory.EnumerateFiles(driver.Options.DataFolder, "*.new").Any() ? 1 : 0;
            if (FindDamage(driver, reported) is not { } damage)
                continue;

            output.WriteLine($"FAIL kill {kill}: {damage}");
            failed++;
        }

        var buyers = new PurchaseKills(driver, random);
        for (int kill = 1; kill <= purchaseKills; kill++)
        {
            // Odd kills hold the delivery back: with four of them, 1 and 3 do, and 2 and 4 do not.
            if (buyers.KillOnce(holdsDelivery: kill % 2 == 1) is not { } damage)
                continue;

            output.WriteLine($"FAIL purchase kill {kill}: {damage}");
            failed++;
        }
        return new(failed == 0, new { kills, mid_write = midWrite, purchase_kills = purchaseKills, failed });
    }

    // Victims end by themselves if whoever started them has gone, which closes their input.
    static void SaveForever(GameDriver driver, TextWriter output)
    {
        driver.Launch(GameInfo.FirstScene);
        driver.Step();
        // Goes on from the number that the last victim left in the folder, so a record that fell
        // back to an older save can be told apart.
        for (int number = Saved.Money + 1; ; number++)
        {
            var progress = UserStageProgress.Instance;
            progress.Data.winCount = number;
            Preferences.SetString(progress.GetKey(), progress.Data.ToJson());
            UserInventory.SetItemOwnedAmount(ItemsId.MoneyItemId, number);
            // Reported only after both records have been given the number, so a reported save is
            // one that the next start must find.
            output.WriteLine(number);
        }
    }

    /// <returns>The last number that the victim reported as saved.</returns>
    static int KillVictim(string dataFolder, int lifeMilliseconds)
    {
        string[] arguments = [typeof(KillsVerb).Assembly.Location, "kills", VictimFlag, "--data-dir", dataFolder];
        using var victim = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        // Waits for the first finished save, so the random life of 0 to 49 ms is spent saving and
        // not starting up.
        string? first = victim.StandardOutput.ReadLine();
        Thread.Sleep(lifeMilliseconds);
        victim.Kill();
        victim.WaitForExit();

        // The victim goes on reporting during its life, so the rest of the output is read after
        // its death. A first line of 7 followed by 8 and 9 gives 9.
        string last = $"{first}\n{victim.StandardOutput.ReadToEnd()}".TrimEnd().Split('\n')[^1];
        return int.TryParse(last, CultureInfo.InvariantCulture, out int number)
            ? number
            : throw new PlaytestException($"The game did not get as far as saving: {last}");
    }

    static string? FindDamage(GameDriver driver, int reported)
    {
        // The log goes on growing over all the kills, so only entries from this start may count
        // against it.
        int earlierEntries = driver.Logged.Count;
        driver.Launch();
        var (money, wins) = Saved;
        driver.Kill();

        var complaints = driver.Logged.Skip(earlierEntries).Where(entry => entry.Level != LogLevel.Info).ToList();
        // The victim may die after a save but before reporting it. With 41 reported, 41 and 42 are
        // both whole, while 40 is a forgotten save.
        bool isWhole = money == wins && money - reported is 0 or 1 && complaints.Count == 0;
        return isWhole ? null : $"Save {reported} was reported, and the records hold {money} and {wins}. {string.Join(' ', complaints)}";
    }
}
