namespace Veloria.TutorialMaker;

/// <summary>A text display that takes the tutorial's text as a translation key.</summary>
public sealed class LocalizedTextDisplay : TextDisplay
{
    public override void Setup(TutorialData data, GameObject initObject)
    {
        base.Setup(data, initObject);
        TextDialog?.SetLocalized(data.TextDialog);
    }
}
