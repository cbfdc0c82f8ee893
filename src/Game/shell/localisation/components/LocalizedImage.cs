namespace Veloria.LocalizationTool;

/// <summary>Shows the Vietnamese or English form of a picture, at its own size, whenever it is enabled.</summary>
public sealed class LocalizedImage : Component
{
    [Field] Sprite m_VietnameseSprite = null!;
    [Field] Sprite m_EnglishSprite = null!;
    [Field] Image m_Image = null!;

    protected override void OnEnable()
    {
        m_Image.Sprite = LocalizationController.CurrentLanguage() switch
        {
            SupportedLanguage.vietnamese => m_VietnameseSprite,
            SupportedLanguage.english => m_EnglishSprite,
            _ => m_Image.Sprite,
        };
        m_Image.SetNativeSize();
    }
}
