/*
 * Each enabling asks for the current language and turns on the one object that ObjectFor picks, so
 * a language chosen while this stays enabled shows only after the next enabling.
 */
namespace Veloria.LocalizationTool;

/// <summary>Shows the one of its objects that was made for the current language, whenever it is enabled.</summary>
public sealed class LocalizedObjectSwap : Component
{
    [Field] GameObject? defaultObject;
    [Field] GameObject? vietnameseObject;
    [Field] GameObject? chineseSimplifiedObject;
    [Field] GameObject? chineseTraditionalObject;
    [Field] GameObject? koreanObject;
    [Field] GameObject? japaneseObject;

    protected override void OnEnable()
    {
        GameObject?[] all =
            [defaultObject, vietnameseObject, chineseSimplifiedObject, chineseTraditionalObject, koreanObject, japaneseObject];
        // All go off before one goes on, so an object that fills several fields still ends up
        // shown.
        foreach (var candidate in all)
            candidate?.SetActive(false);
        ObjectFor(LocalizationController.CurrentLanguage())?.SetActive(true);
    }

    /// <summary>
    /// French has no arm and gets defaultObject, but Korean with an empty koreanObject gives null,
    /// and then nothing is shown.
    /// </summary>
    GameObject? ObjectFor(string language) => language switch
    {
        SupportedLanguage.vietnamese => vietnameseObject,
        SupportedLanguage.chinese_simplified => chineseSimplifiedObject,
        SupportedLanguage.chinese_traditional => chineseTraditionalObject,
        SupportedLanguage.korean => koreanObject,
        SupportedLanguage.japanese => japaneseObject,
        _ => defaultObject,
    };
}
