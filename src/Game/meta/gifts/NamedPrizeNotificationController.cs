/*
 * Adds a localized prize name to the notice, after the base class has loaded the skin or hat.
 */
namespace KestrineGames.Platformer;

/// <summary>A notice that also says what its prize is called.</summary>
public abstract class NamedPrizeNotificationController : SkinUnlockNotificationController, IContentCheck
{
    [Field] Label _descriptionText = null!;
    [Field] string _descriptionString = "You get {0}";

    public override void OnActive(object? data)
    {
        base.OnActive(data);
        // Relies on base.OnActive having set these; without a name, the label keeps the text it
        // had.
        if ((IsGivingHat ? ShownHat?.DisplayName : ShownSkin?.SkinName) is { } name)
            _descriptionText.SetLocalized(_descriptionString, LocalizationController.Localize(name));
    }

    public override IEnumerable<string> Check() => base.Check().Concat(TranslationKeys.Check(_descriptionString, this));
}
