/*
 * Reads and changes popup counters in one shared record, which is loaded at first use. A popup
 * without an entry counts as 0, and asking for its count does not add one.
 */
namespace KestrineGames.UserSaveData;

/// <summary>Counts how often each popup has been shown. Every change is saved.</summary>
public sealed class UserMiscSave : UserSaveManager<UserMiscData>
{
    static UserMiscSave? instance;

    public static UserMiscSave Instance => instance ??= MakeInstance<UserMiscSave>();

    public static int GetShowCount(string popupName) => Instance.Data.PopupView.GetValueOrDefault(popupName)?.ShowCount ?? 0;

    public static void SetShowCount(string popupName, int value)
    {
        var views = Instance.Data.PopupView;
        // Covers a missing entry and one stored as null; the new one goes into the map so that the
        // save includes it.
        var view = views.GetValueOrDefault(popupName) ?? (views[popupName] = new PopupViewData(popupName));
        view.ShowCount = value;
        Instance.Save();
    }

    public static void AddShowCount(string popupName) => SetShowCount(popupName, GetShowCount(popupName) + 1);

    public override string GetKey() => "USER_MISC";
}
