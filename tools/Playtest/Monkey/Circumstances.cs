/*
 * Decides who plays one run and puts that player's state into the game. The preset follows from
 * the run's number, and the rest is drawn from the given random source. Arrange sets options and
 * locale before it launches, then in about four runs of five has WriteSaves store progress and
 * coins. The fields keep what was chosen, so that ToString can describe the run.
 */
using FalseFloor.Services;
using KestrineGames.Common;
using KestrineGames.Platformer;
using KestrineGames.UserSaveData;
using Veloria.FirebaseManagerNS;
using Veloria.LocalizationTool;

namespace FalseFloor.Playtest;

/// <summary>Who the player of one run is: the preset, the machine and the saves that they start from.</summary>
sealed class Circumstances(GameDriver driver, int number, Random random)
{
    const double NewPlayerChance = 0.2;
    const double DebugChance = 0.1;
    const double ChosenLanguageChance = 0.25;

    /// <summary>A system language for each language of the game. Malay comes only from the player's own choice, so its tag gives English.</summary>
    static readonly string[] s_locales =
    [
        "en-US", "en-GB", "vi-VN", "ar-SA", "zh-CN", "zh-TW", "fr-FR", "de-DE", "he-IL", "id-ID", "it-IT", "ja-JP", "ko-KR",
        "pt-BR", "ru-RU", "es-MX", "th-TH", "tr-TR", "ms-MY",
    ];

    int _stage = 1;
    int _money;
    string? _chosenLanguage;

    /// <summary>The presets take turns, unless the command line names one.</summary>
    public void Arrange()
    {
        // The ordinal order gives a number the same preset under any culture. The remainder is
        // taken before Abs, so a negative number works too: -7 with 5 presets gives -2, then
        // preset 2.
        var presets = RemoteValueFiles.Presets(ContentFolder.Shipped).Order(StringComparer.Ordinal).ToList();
        driver.Options = driver.Options with
        {
            Config = driver.Options.Config ?? presets[Math.Abs(number % presets.Count)],
            WindowSize = random.Pick(Mishaps.WindowSizes),
            Debug = random.Chance(DebugChance) || driver.Options.Debug,
        };
        driver.Device.Locale = random.Pick(s_locales);

        driver.Launch();
        if (!random.Chance(NewPlayerChance))
            WriteSaves();
    }

    public override string ToString() =>
        $"{driver.Options.Config}, {driver.Device.Locale}{(_chosenLanguage is null ? "" : $" playing in {_chosenLanguage}")}"
        + $"{(driver.Options.Debug ? ", debug" : "")}, from stage {_stage} with {_money} coins";

    void WriteSaves()
    {
        int last = AssetLoadWrapper.ShippedStageIds(GameMode.Basic).Max();
        // Leans towards the early stages. Upper bounds are exclusive, so with 200 stages the
        // choices are 1 to 11, 1 to 34, 1 to 199, and 199 or 200.
        _stage = random.Pick(random.Next(1, 12), random.Next(1, Math.Min(35, last)), random.Next(1, last), last - random.Next(2));
        _money = random.Pick(0, random.Next(1000), random.Next(20_000));

        // The stage to play next stays uncompleted; from stage 1 the loop does nothing.
        for (int stage = 1; stage < _stage; stage++)
            UserStageProgress.CompleteStage(stage, GameMode.Basic);
        UserStageProgress.SetLastPlayedStage(GameMode.Basic, _stage);
        UserStageProgress.Instance.Save();
        UserInventory.SetItemOwnedAmount(ItemsId.MoneyItemId, _money);
        Preferences.SetInt(AppSession.PREF_OPEN_COUNT, random.Next(1, 10));
        if (random.Chance(ChosenLanguageChance))
        {
            _chosenLanguage = random.Pick(SupportedLanguage.All);
            LocalizationController.SetLanguage(_chosenLanguage);
        }
    }
}
