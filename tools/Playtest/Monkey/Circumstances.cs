using FalseFloor.Services;
using KestrineGames.Common;
using KestrineGames.Platformer;
using KestrineGames.UserSaveData;
using Veloria.FirebaseManagerNS;

namespace FalseFloor.Playtest;

/// <summary>Who the player of one run is: the preset, the machine and the saves that they start from.</summary>
sealed class Circumstances(GameDriver driver, int number, Random random)
{
    const double NewPlayerChance = 0.2;
    const double DebugChance = 0.1;

    int _stage = 1;
    int _money;

    /// <summary>The presets take turns, unless the command line names one.</summary>
    public void Arrange()
    {
        var presets = RemoteValueFiles.Presets(ContentFolder.Shipped).Order(StringComparer.Ordinal).ToList();
        driver.Options = driver.Options with
        {
            Config = driver.Options.Config ?? presets[Math.Abs(number % presets.Count)],
            WindowSize = random.Pick(Mishaps.WindowSizes),
            Debug = random.Chance(DebugChance) || driver.Options.Debug,
        };
        driver.Device.Locale = random.Pick(driver.Device.Locale, driver.Device.Locale, "de-DE", "ar-SA", "ja-JP", "vi-VN", "es-MX", "th-TH");

        driver.Launch();
        if (!random.Chance(NewPlayerChance))
            WriteSaves();
    }

    public override string ToString() =>
        $"{driver.Options.Config}, {driver.Device.Locale}{(driver.Options.Debug ? ", debug" : "")}, from stage {_stage} with {_money} coins";

    void WriteSaves()
    {
        int last = AssetLoadWrapper.ShippedStageIds(GameMode.Basic).Max();
        _stage = random.Pick(random.Next(1, 12), random.Next(1, Math.Min(35, last)), random.Next(1, last), last - random.Next(2));
        _money = random.Pick(0, random.Next(1000), random.Next(20_000));

        for (int stage = 1; stage < _stage; stage++)
            UserStageProgress.CompleteStage(stage, GameMode.Basic);
        UserStageProgress.SetLastPlayedStage(GameMode.Basic, _stage);
        UserStageProgress.Instance.Save();
        UserInventory.SetItemOwnedAmount(ItemsId.MoneyItemId, _money);
        Preferences.SetInt(AppSession.PREF_OPEN_COUNT, random.Next(1, 10));
    }
}
