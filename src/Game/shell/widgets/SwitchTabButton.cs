namespace FalseFloor.Game;

/// <summary>One button of a tab bar, with a look for when its tab is open and one for when it is not.</summary>
public sealed class SwitchTabButton : Component
{
    [Field] GameObject onDisplay = null!;
    [Field] GameObject offDisplay = null!;

    public event EventHandler? onClick;

    public int Id { get; set; }

    public void OnClick() => onClick?.Invoke(this, EventArgs.Empty);

    public void Toggle(bool isOn)
    {
        onDisplay.SetActive(isOn);
        offDisplay.SetActive(!isOn);
    }
}
