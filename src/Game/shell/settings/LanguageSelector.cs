using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>The list of languages. A row only ticks its language; OK puts it to use.</summary>
public sealed class LanguageSelector : Component, IContentCheck
{
    [Field] LanguageSettingDisplay[] languageDisplays = [];

    string languageSelecting = "";

    public void OnValueChanged(string language)
    {
        languageSelecting = language;
        foreach (var row in languageDisplays)
            row.ShowTickFor(language);
    }

    /// <summary>Texts are translated as they wake, so the screen is loaded anew.</summary>
    public void OnOk()
    {
        LocalizationController.SetLanguage(languageSelecting);
        Manager.Load(SettingController.SETTING_SCENE_NAME);
    }

    public IEnumerable<string> Check() =>
        SupportedLanguage.All.Except(languageDisplays.Select(row => row.Language)).Select(missing => $"{missing} has no row.");

    protected override void Awake()
    {
        foreach (var row in languageDisplays)
            row.onClick += OnValueChanged;
    }

    protected override void OnEnable() => OnValueChanged(LocalizationController.CurrentLanguage());
}
