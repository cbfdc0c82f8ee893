namespace KestrineGames.UserSaveData;

/// <summary>How often one popup has been shown.</summary>
public sealed class PopupViewData
{
    public string? PopupName;
    public int ShowCount;

    public PopupViewData() { }

    public PopupViewData(string popupName) => PopupName = popupName;
}
