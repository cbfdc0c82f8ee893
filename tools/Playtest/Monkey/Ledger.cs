/*
 * Compares what the player holds now with what they held before, and throws a PlaytestException on
 * a loss. Check is for use during play and moves the baseline forward each time. NoteLastMoment
 * before the game ends and CheckAtLaunch after the next start form a pair that compares coins and
 * stage across the gap. CheckDeliveries sets the receipts against the goods, and relies on earlier
 * calls of Check to have gathered both.
 */
using KestrineGames;
using FalseFloor.Game;
using KestrineGames.Common;
using KestrineGames.Platformer;
using KestrineGames.UserSaveData;
using KestrineGames.Utils;
using Veloria.FirebaseManagerNS;
using Veloria.InAppPurchase;

namespace FalseFloor.Playtest;

/// <summary>Remembers what the player has won and bought, and fails when any of it goes missing without their say.</summary>
public sealed class Ledger
{
    const string NoAds = "no ads";
    const string OfflineMode = "offline mode";

    readonly HashSet<string> _receipts = [];
    HashSet<string> _owned = [];
    (int Money, int Stage)? _lastMoment;
    /// <summary>
    /// Tells a cleared save from a new one: a missing open count means erasure only if this launch
    /// has already seen it.
    /// </summary>
    bool _hasStarted;

    public static IReadOnlyList<string> Products { get; } =
    [
        PopupViewUtils.RemoveAdProductId,
        PopupViewUtils.OfflinePackProductId,
        PopupViewUtils.VipPackProductId,
        PopupViewUtils.VipPackSaleProductId,
    ];

    static Dictionary<string, int> Items => UserInventory.Instance.Data.itemsOwned;
    static int Money => Items.GetValueOrDefault(ItemsId.MoneyItemId);
    static int Stage => UserStageProgress.GetLastPlayedStage(GameMode.Basic);

    /// <summary>The player has cleared their data; what the game still shows until it closes is not theirs any more.</summary>
    bool IsErased => _hasStarted && !Preferences.HasKey(AppSession.PREF_OPEN_COUNT);

    public void Check()
    {
        if (Money < 0)
            throw new PlaytestException($"The player has {Money} coins.");

        _hasStarted |= Preferences.HasKey(AppSession.PREF_OPEN_COUNT);
        // Until the store is ready the receipts are left uncompared, so a slow store does not look
        // like a lost purchase.
        if (InAppPurchaseHelper.Current?.IsInitialized() == true)
            CheckReceipts();
        if (IsErased)
            _owned.Clear();
        else
            CheckOwned();
    }

    /// <summary>
    /// The last moment stays, so coins and stage are still compared at the next launch.
    /// </summary>
    public void Forget()
    {
        _owned.Clear();
        _receipts.Clear();
    }

    public void NoteLastMoment() => _lastMoment = IsErased ? null : (Money, Stage);

    /// <summary>However the game ended, it starts with what it last showed. Closing may still pay a prize out.</summary>
    public void CheckAtLaunch()
    {
        _hasStarted = false;
        CheckOwned();
        // Left at stage 7 with 500 coins, a return with 520 passes, while 480 coins or stage 8
        // fails. With no last moment, as on the first launch or after an erasure, the pattern does
        // not match and nothing is compared.
        if (_lastMoment is var (money, stage) && (Money < money || Stage != stage))
            throw new PlaytestException($"The player left at stage {stage} with {money} coins, and is back at {Stage} with {Money}.");
    }

    /// <summary>Every receipt has been honoured.</summary>
    public void CheckDeliveries()
    {
        // Either pack stands for all skins, no ads and offline mode together. The last two are
        // tested for equality, so having them without a receipt fails as well; skins are only
        // tested when a pack was bought.
        bool hasPack = _receipts.Overlaps([PopupViewUtils.VipPackProductId, PopupViewUtils.VipPackSaleProductId]);
        bool isHonoured = (!hasPack || UserCharacterSkin.AllSkinUnlocked())
            && _owned.Contains(NoAds) == (hasPack || _receipts.Contains(PopupViewUtils.RemoveAdProductId))
            && _owned.Contains(OfflineMode) == (hasPack || _receipts.Contains(PopupViewUtils.OfflinePackProductId));
        if (!isHonoured && !IsErased)
            throw new PlaytestException($"The player paid for [{string.Join(", ", _receipts)}], but has: {string.Join(", ", _owned)}.");
    }

    public override string ToString() => $"{_owned.Count} things owned, {_receipts.Count} bought";

    static IEnumerable<string> FindOwned()
    {
        var progress = UserStageProgress.Instance.Data;
        var modes = progress.gameModeProgressData.Select(mode => (Name: mode.Key, Stages: mode.Value.stageSavesData));
        // The stages kept outside the modes join them under the name "0", so stage 5 there and
        // stage 5 of another mode stay separate entries.
        foreach (var (mode, stages) in modes.Append(("0", progress.stageSavesData)))
        {
            foreach (var stage in stages.Values.Where(stage => stage.isCompleted))
                yield return $"stage {mode}-{stage.stageID}";
        }

        foreach (var (item, _) in Items.Where(item => item.Value > 0 && IsForKeeps(item.Key)))
            yield return item;
        if (AdsUltsMono.BoughtRemoveAd())
            yield return NoAds;
        if (HandleIAPEvent.OfflineModeEnabled())
            yield return OfflineMode;
    }

    // A starting item enters the record only when it is first asked for.
    static bool IsForKeeps(string item) => PlayerItem.GetDefaultAmount(item) == 0
        && (item.StartsWith(UserCharacterSkin.SKIN_ITEM_ID_PREFIX, StringComparison.Ordinal)
            || item.StartsWith(UserCharacterSkin.HAT_ITEM_ID_PREFIX, StringComparison.Ordinal));

    static void RequireAll(HashSet<string> before, HashSet<string> now)
    {
        if (!now.IsSupersetOf(before))
            throw new PlaytestException($"The player has lost: {string.Join(", ", before.Except(now))}.");
    }

    /// <summary>
    /// New things are required from the next check on: {a} then {a, b} passes, and a later {a}
    /// fails, naming b.
    /// </summary>
    void CheckOwned()
    {
        HashSet<string> owned = [.. FindOwned()];
        RequireAll(_owned, owned);
        _owned = owned;
    }

    void CheckReceipts()
    {
        HashSet<string> receipts = [.. Products.Where(InAppPurchaseHelper.CheckReceipt)];
        RequireAll(_receipts, receipts);
        _receipts.UnionWith(receipts);
    }
}
