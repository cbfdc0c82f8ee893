namespace FalseFloor.Game;

/// <summary>A tab bar over a paged list: a button turns the page, and a swipe lights the button.</summary>
public sealed class SwitchTabMenuHorizontalScrollSnap : TabBar
{
    [Field] PagedScrollView scrollSnap = null!;
    [Field] int autoActiveTab = -1;

    /// <param name="startingTab">The first page; when negative, the one set in content.</param>
    public void Setup(int startingTab)
    {
        if (startingTab >= 0)
            autoActiveTab = startingTab;

        scrollSnap.OnPageChanged.RemoveListener(OnPageChange);
        scrollSnap.OnPageChanged.AddListener(OnPageChange);
        WireButtons();
        if (autoActiveTab < 0)
            return;

        LightButton(autoActiveTab);
        scrollSnap.StartingPage = autoActiveTab;
    }

    public override void ActivateTab(int id)
    {
        scrollSnap.ChangePage(id);
        LightButton(id);
    }

    public void OnPageChange(int id) => LightButton(id);

    public void DeActiveAllTab()
    {
        foreach (var page in scrollSnap.Pages.Take(TabButtons.Count))
            page.GameObject.SetActive(false);
        LightButton(-1);
    }

    protected override void Start()
    {
        if (SetupOnAwake)
            Setup(-1);
    }
}
