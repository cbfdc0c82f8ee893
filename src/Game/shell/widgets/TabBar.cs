/*
 * WireButtons numbers the buttons by their place in the list and listens to their clicks. A click
 * hands that number to ActivateTab, which the derived menus supply and which calls LightButton.
 */
namespace FalseFloor.Game;

/// <summary>What the tab menus share: a list of buttons of which one is lit.</summary>
[RunOrder(-1)]
public abstract class TabBar : Component
{
    [Field] public List<SwitchTabButton> TabButtons { get; private set; } = [];
    [Field] protected bool SetupOnAwake { get; private set; }

    public abstract void ActivateTab(int id);

    protected void WireButtons()
    {
        for (int id = 0; id < TabButtons.Count; id++)
        {
            TabButtons[id].Id = id;
            // Removing the handler first lets WireButtons run again without one click activating
            // the tab twice.
            TabButtons[id].onClick -= OnButtonClick;
            TabButtons[id].onClick += OnButtonClick;
        }
    }

    protected void LightButton(int id)
    {
        // An id that matches no button, such as -1, turns them all off.
        for (int k = 0; k < TabButtons.Count; k++)
            TabButtons[k].Toggle(k == id);
    }

    void OnButtonClick(object? sender, EventArgs args) => ActivateTab(((SwitchTabButton)sender!).Id);
}
