using System.Diagnostics;
using FalseFloor.Services;
using KestrineGames.KestrineAdsManager.API;
using KestrineGames.Platformer;
using KestrineGames.UserSaveData;
using Veloria.InAppPurchase;

namespace FalseFloor.Playtest;

/// <summary>
/// Kills a real process of the game while it buys the VIP pack: every other time while the store holds back a paid delivery,
/// and otherwise at a random moment after the player's yes. The next start must have paid out whatever has a receipt, and
/// nothing else; and the start after that must deliver nothing.
/// </summary>
sealed class PurchaseKills(GameDriver driver, Random random)
{
    public const string BuyerFlag = "--buyer";
    public const string HoldFlag = "--hold";

    const string Product = PopupViewUtils.VipPackProductId;
    const string Delivered = "Processing Purchase: " + Product;
    const string AskedLine = "asked";
    const string PaidLine = "paid";
    const int LongestLifeMilliseconds = 60;

    string Folder => driver.Options.DataFolder;

    /// <summary>The victim: it says yes to the store, and says when the store has written its receipt if told to hold.</summary>
    public static void BuyForever(GameDriver driver, bool holdsDelivery, TextWriter output)
    {
        driver.StartUp();
        StoreService.Delivery.IsDeferred = holdsDelivery;
        InAppPurchaseHelper.Instance.BuyProduct(Product, null);
        driver.ClickWhenReady("Confirm");
        output.WriteLine(AskedLine);
        if (holdsDelivery)
        {
            driver.WaitUntil(() => InAppPurchaseHelper.CheckReceipt(Product));
            output.WriteLine(PaidLine);
        }

        while (true)
            driver.Step();
    }

    /// <returns>What went wrong, if anything.</returns>
    public string? KillOnce(bool holdsDelivery)
    {
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
        KillVictim(holdsDelivery);

        int before = driver.Logged.Count;
        driver.StartUp();
        bool isOwned = InAppPurchaseHelper.CheckReceipt(Product);
        var (skins, noAds, offline) = (UserCharacterSkin.AllSkinUnlocked(), !KestrineAdsManager.Instance.CanShowAds(),
            HandleIAPEvent.OfflineModeEnabled());
        int first = DeliveriesSince(before);

        before = driver.Logged.Count;
        driver.StartUp();
        int second = DeliveriesSince(before);
        driver.Kill();

        string found = $"receipt {isOwned}, skins {skins}, no ads {noAds}, offline {offline}, deliveries {first} and {second}";
        bool isSound = isOwned ? skins && noAds && offline : !skins && !noAds && !offline;
        bool isOnce = holdsDelivery ? isOwned && first == 1 : first <= 1;
        return isSound && isOnce && second == 0 ? null : found;
    }

    int DeliveriesSince(int entry) => driver.Logged.Skip(entry).Count(line => line.Message.StartsWith(Delivered, StringComparison.Ordinal));

    void KillVictim(bool holdsDelivery)
    {
        string[] arguments = [typeof(KillsVerb).Assembly.Location, "kills", BuyerFlag, .. holdsDelivery ? [HoldFlag] : Array.Empty<string>(),
            "--data-dir", Folder];
        using var victim = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        string awaited = holdsDelivery ? PaidLine : AskedLine;
        for (string? line = ""; line != awaited;)
            line = victim.StandardOutput.ReadLine() ?? throw new PlaytestException($"The buyer ended before '{awaited}'.");

        if (!holdsDelivery)
            Thread.Sleep(random.Next(LongestLifeMilliseconds));
        victim.Kill();
        victim.WaitForExit();
    }
}
