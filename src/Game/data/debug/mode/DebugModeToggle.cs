/*
 * Connects a UI control to DebugManager's static switch in the way that uiType picks. A button
 * flips the switch; a toggle sets it and also follows changes made elsewhere. Manual wires
 * nothing.
 */
namespace Veloria.Utils;

/// <summary>Lets the button or the toggle on its object work the debug-mode switch.</summary>
public sealed class DebugModeToggle : Component
{
    [Field] InteractType uiType = InteractType.Button;

    public enum InteractType
    {
        Manual = 0,
        Button = 1,
        Toggle = 2,
    }

    public void ToggleDebugMode() => ToggleDebugMode(!DebugManager.DebugModeActive);

    public void ToggleDebugMode(bool active) => DebugManager.DebugModeActive = active;

    protected override void Start()
    {
        if (uiType == InteractType.Button)
        {
            GetComponent<Button>()?.OnClick.AddListener(ToggleDebugMode);
        }
        else if (uiType == InteractType.Toggle)
        {
            GetComponent<Toggle>()?.OnValueChanged.AddListener(ToggleDebugMode);
            // The event tells only of later changes, so the present state is shown by hand.
            ShowMode(DebugManager.DebugModeActive);
            DebugManager.onDebugModeChange += ShowMode;
        }
    }

    /// <summary>
    /// A static event would otherwise keep hold of the destroyed toggle. Removing a handler that
    /// was never added does nothing.
    /// </summary>
    protected override void OnDestroy() => DebugManager.onDebugModeChange -= ShowMode;

    /// <summary>
    /// A notifying toggle would set the switch again, which raises the event even for an unchanged
    /// value.
    /// </summary>
    void ShowMode(bool active) => GetComponent<Toggle>()?.SetWithoutNotify(active);
}
