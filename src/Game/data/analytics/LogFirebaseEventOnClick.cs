/*
 * Sends a configured event through FirebaseManager on a button click, or one of two events on a
 * toggle change. Start attaches the handler itself; with autoAddListener off, something else has
 * to call LogClick.
 */
namespace Veloria.FirebaseManagerNS;

/// <summary>Logs an event when the button or toggle on its object is used.</summary>
public sealed class LogFirebaseEventOnClick : Component, IContentCheck
{
    [Field] string eventName = "Unset";
    [Field] bool autoAddListener = true;
    [Field] string eventName_ToggleOff = "";
    [Field] UIType uiType;

    public enum UIType
    {
        Button,
        Toggle,
    }

    public void LogClick() => FirebaseManager.LogEvent(eventName);

    public void LogClick(bool isOn) => FirebaseManager.LogEvent(isOn ? eventName : eventName_ToggleOff);

    /// <summary>
    /// Looks only for the component that uiType names, and does so even when autoAddListener is
    /// off.
    /// </summary>
    public IEnumerable<string> Check()
    {
        if (uiType == UIType.Button && GetComponent<Button>() is null)
            yield return $"{Name} LogFirebaseEventOnClick No button component";
        if (uiType == UIType.Toggle && GetComponent<Toggle>() is null)
            yield return $"{Name} LogFirebaseEventOnClick No toggle component";
    }

    protected override void Start()
    {
        if (!autoAddListener)
            return;

        // The same name binds to two overloads: the button takes the one without arguments, the
        // toggle the one that receives its new state.
        if (uiType == UIType.Button)
            RequireComponent<Button>().OnClick.AddListener(LogClick);
        else
            RequireComponent<Toggle>().OnValueChanged.AddListener(LogClick);
    }
}
