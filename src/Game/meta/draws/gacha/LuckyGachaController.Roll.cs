namespace KestrineGames.Platformer;

// The roll. It is saved before anything is shown, so leaving or restarting cannot draw it again.
public sealed partial class LuckyGachaController
{
    [Field] SlotMachineControllerGacha _slotMachineController = null!;

    /// <summary>The featured skins in the order in which they are won. The last one completes the gacha.</summary>
    [Field] List<GachaUnlockSchedule> _skinsUnlockSchedule = [];

    [Field] int _rewardCount = 9;

    public IEnumerable<SO_DefineSkin> FeaturedSkins => _skinsUnlockSchedule.Select(entry => entry.Skin);

    string FinalSkinId => _skinsUnlockSchedule[^1].Skin.Id;

    public void Roll()
    {
        if (!_canRoll)
            return;

        var draws = Enumerable.Range(0, _rewardCount).Select(_ => _slotMachineController.Roll().Type).ToList();
        var results = draws.Select(FillBox).OfType<GachaResult>().ToList();
        Cycle.SetNextCycleTime();
        UserFestival.SaveGachaResult(results);
        _unboxAnim.Play();
        ToggleCanRoll(false);
    }

    /// <summary>The skin that a featured draw gives now. A debug build ignores the dates.</summary>
    public SO_DefineSkin? GetUnlockableFeaturedSkin() => _skinsUnlockSchedule
        .Find(entry => !UserCharacterSkin.HasSkin(entry.Skin.Id) && (Application.IsDebug || WallClock.Now >= entry.GetUnlockDate()))
        ?.Skin;

    public override IEnumerable<string> Check() => _skinsUnlockSchedule.Count == 0 || _featuredGachaSkinDisplays.Count == 0
        ? ["The daily gacha needs a featured skin, both in its schedule and in its showcase."]
        : base.Check();

    static SO_DefineSkin? AnyOf(List<SO_DefineSkin> skins) => skins.Count == 0 ? null : skins.GetRandom();

    static GachaResult BoxOf(SO_DefineSkin? skin, SlotItemType type) => skin is null
        ? new() { ItemId = ItemsId.EmptyGachaItemId, ItemType = SlotItemType.Nope }
        : new() { ItemId = skin.Id, ItemType = type, AlreadyOwned = UserCharacterSkin.HasSkin(skin.Id) };

    /// <summary>Null for a kind that makes no box.</summary>
    GachaResult? FillBox(SlotItemType type)
    {
        Log.Info($"reward: {type}");
        return type switch
        {
            SlotItemType.Nope => BoxOf(null, type),
            SlotItemType.FeaturedSkin => BoxOf(GetUnlockableFeaturedSkin() ?? AnyOf(_slotMachineController.LuckySpinSkins), type),
            SlotItemType.Skin => BoxOf(AnyOf(_slotMachineController.LuckySpinSkins), type),
            SlotItemType.ChallengeSkin => BoxOf(AnyOf(_slotMachineController.ChallengeSkins), type),
            _ => null,
        };
    }
}
