/*
 * Shows a message in a popup built from a template, a new one for each call, and logs the text as
 * an error when the template cannot be loaded.
 */
namespace Veloria.AdsMediation.Example;

/// <summary>A bare notice outside the screen stack, for trying out ad calls.</summary>
public sealed class MessagePopup : Component
{
    const string TemplatePath = "MessagePopupCanvas";

    [Field] Label _text = null!;

    public static void ShowMessage(string msg)
    {
        if (Resources.TryLoad<Template>(TemplatePath) is { } template)
            template.Instantiate<MessagePopup>().Setup(msg);
        else
            Log.Error($"[No message prefab found] {msg}");
    }

    public void Setup(string str) => _text.Text = str;

    public void OnOkButtonClick() => GameObject.Destroy();

    /// <summary>
    /// Inactive buttons are searched too; without any button, nothing is wired.
    /// </summary>
    protected override void Awake() => GetComponentInChildren<Button>(includeInactive: true)?.OnClick.AddListener(OnOkButtonClick);
}
