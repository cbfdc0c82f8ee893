namespace FalseFloor.Game;

/// <summary>Opens the game's own store page. A desktop has no store app to try first.</summary>
public sealed class OpenUrlMyStore : OpenUrlScript
{
    protected override void Start() => Url = LinkSettings.Instance.StorePage;
}
