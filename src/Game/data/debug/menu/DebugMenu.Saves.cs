/*
 * Edits saved lives, money, achievement progress and skins from text handed to its commands. Typed
 * amounts go through TryRead, and KeepInRange then trims the change to what the counter can hold:
 * with 2147483640 owned and 10 asked, it gives 7. Skin and hat ids must load as assets before
 * anything is saved. A command that succeeds reports the new value or the id, and leaves the menu
 * open.
 */
namespace Veloria.Utils.DebuggerTool;

// The commands that change what the player owns.
public sealed partial class DebugMenu
{
    public void OnLifeInputSubmit(string text) => SubmitAmount(_lifeInput, text, AddLifeValue);

    public void OnMoneyInputSubmit(string text) => SubmitAmount(_moneyInput, text, AddMoneyValue);

    /// <summary>Adds to the lives lost: a positive amount takes lives away.</summary>
    public void AddLifeValue(int amount)
    {
        // With 5 lives owned and an amount of 3, the change passed on is -3.
        UserInventory.AddItem(ItemsId.LifeItemId, KeepInRange(UserInventory.GetItemOwnedAmount(ItemsId.LifeItemId), -amount));
        Report($"Lives: {UserInventory.GetItemOwnedAmount(ItemsId.LifeItemId)}");
    }

    public void AddMoneyValue(int amount)
    {
        UserInventory.AddCurrency(CurrencyType.Money, KeepInRange(UserInventory.GetCurrencyOwned(CurrencyType.Money), amount));
        Report($"Money: {UserInventory.GetCurrencyOwned(CurrencyType.Money)}");
    }

    public void AddAchievementProgress(string value)
    {
        string id = _achievementIdInput.Text.Trim();
        // The id is checked before the amount is read, so only one refusal shows at a time. Unlike
        // SubmitAmount, this path keeps a typed minus sign.
        if (id == "")
        {
            Refuse("Name the achievement first.");
        }
        else if (TryRead(value, out int amount))
        {
            var progress = AchievementSaveManager.GetProgress(id);
            progress.AddValue(KeepInRange(progress.Value, amount), saveData: true);
            Report($"{id}: {progress.Value}");
        }
    }

    public void ChangeSkin(string id)
    {
        // Loading the asset is the test that the id exists, so an unknown one is refused before it
        // can become the current skin.
        if (!IsKnown(AssetLoadWrapper.LoadSkin(id), "skin", id))
            return;

        UserCharacterSkin.SetCurrentSkin(id);
        Report($"Wearing {id}.");
    }

    public void ChangeHat(string id)
    {
        if (!IsKnown(AssetLoadWrapper.LoadHat(id), "hat", id))
            return;

        UserCharacterSkin.SetCurrentHat(id);
        Report($"Wearing {id}.");
    }

    /// <summary>Takes the skin away and makes it the regional gift, due at once.</summary>
    public void ChangeRegionalSkin(string id)
    {
        if (!IsKnown(AssetLoadWrapper.LoadSkin(id), "skin", id))
            return;

        UserInventory.SetItemOwnedAmount(UserCharacterSkin.GetSkinItemId(id), 0);
        SkinUnlockNotificationRegionalController.DebugSetConfig(new() { SkinId = id, WinRequire = 0 });
        Report($"The next win gives {id}.");
    }

    /// <summary>As much of the change as a saved counter can take without wrapping round.</summary>
    static int KeepInRange(int owned, int change) => int.CreateSaturating((long)owned + change) - owned;

    void SubmitAmount(TextField field, string text, Action<int> apply)
    {
        if (!TryRead(text, out int amount))
            return;

        // Drops the sign, so "-3" acts like "3". Widening to long comes first because Math.Abs
        // throws on -2147483648; that input ends as 2147483647. Refused text stays in its field,
        // since only this path clears it.
        apply(int.CreateSaturating(Math.Abs((long)amount)));
        field.Text = "";
    }

    bool IsKnown(Asset? found, string kind, string id)
    {
        if (found is null)
            Refuse($"There is no {kind} \"{id}\".");
        return found is not null;
    }
}
