namespace FalseFloor.Game;

/// <summary>A tab bar that shows one object at a time.</summary>
public sealed class SwitchTabMenu : TabBar, IContentCheck
{
    [Field] public List<GameObject> TabObjects { get; private set; } = [];

    /// <param name="autoActiveTab">The tab to open; none when negative.</param>
    public void Setup(int autoActiveTab)
    {
        WireButtons();
        if (autoActiveTab >= 0)
            ActivateTab(autoActiveTab);
    }

    public override void ActivateTab(int id)
    {
        for (int k = 0; k < TabObjects.Count; k++)
            TabObjects[k].SetActive(k == id);
        LightButton(id);
    }

    public IEnumerable<string> Check() => TabButtons.Count < TabObjects.Count ? ["Every tab object needs a tab button."] : [];

    protected override void Start()
    {
        if (SetupOnAwake)
            Setup(0);
    }
}
