/*
 * Reports its language when clicked and does not tick itself. LanguageSelector listens and calls
 * ShowTickFor on its rows, which moves the tick.
 */
namespace KestrineGames.Platformer;

/// <summary>One row of the list of languages.</summary>
public sealed class LanguageSettingDisplay : Component
{
    [Field] GameObject selecting = null!;
    [Field] Button _button = null!;

    public event Action<string>? onClick;

    /// <summary>One of <see cref="SupportedLanguage"/>.</summary>
    [Field] public string Language { get; private set; } = null!;

    public void OnClick() => onClick?.Invoke(Language);

    public void ShowTickFor(string language)
    {
        selecting.SetActive(language == Language);
        _button.FocusFirst = language == Language;
    }

    /// <summary>
    /// Shows the language in use, not one that is merely picked.
    /// </summary>
    protected override void Start() => ShowTickFor(LocalizationController.CurrentLanguage());
}
