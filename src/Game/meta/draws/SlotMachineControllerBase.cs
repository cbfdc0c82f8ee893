using DataChallages;
using static KestrineGames.Platformer.SO_DefineSkin;

namespace KestrineGames.Platformer;

/// <summary>Draws one entry of a reward table by weight, leaving out the kinds that cannot be paid at the moment.</summary>
public abstract class SlotMachineControllerBase : Component
{
    /// <summary>A draw that is only asked for its candidates needs none.</summary>
    [Field] SO_SlotItemData? _slotItemData;

    public SlotItemData? TargetItem { get; protected set; }

    /// <summary>What a skin entry would give.</summary>
    public SO_DefineSkin? SkinReward { get; private set; }

    /// <summary>What a hat entry would give.</summary>
    public HatSkinData? HatReward { get; private set; }

    protected static IEnumerable<SO_DefineSkin> AllSkins => CacheManager.Instance.DictionaryDataSkins.Values;

    protected IReadOnlyList<SlotItemData> Table => _slotItemData?.SlotItemDatas ?? [];

    /// <summary>The total of the last draw.</summary>
    protected int TotalWeight { get; private set; }

    public static int AggregateRatio(IEnumerable<SlotItemData> table, HashSet<SlotItemType> skipped) =>
        table.Where(entry => !skipped.Contains(entry.Type)).Sum(entry => entry.ratio);

    public virtual SlotItemData Roll()
    {
        FindSkinToReward();
        FindHatToReward();

        HashSet<SlotItemType> skipped = [];
        if (SkinReward is null)
            skipped.Add(SlotItemType.Skin);
        if (HatReward is null || !RemoteConfigValue.FetchHatEnable())
            skipped.Add(SlotItemType.Hat);
        return Draw(skipped);
    }

    public virtual SO_DefineSkin? FindSkinToReward() => SkinReward = PickOrNull(GetPossibleSkins());

    public virtual List<SO_DefineSkin> GetPossibleSkins() =>
        [.. AllSkins.Where(skin => skin.AcquireMethod == AcquireMethodEnum.LuckySpin && !UserCharacterSkin.HasSkin(skin.Id))];

    public virtual HatSkinData? FindHatToReward() => HatReward = PickOrNull(GetPossibleHats());

    public virtual List<HatSkinData> GetPossibleHats() =>
    [
        .. CacheManager.Instance.DictionaryDataHats.Values
            .Where(hat => hat.AcquireMethod == AcquireMethodEnum.LuckySpin && !UserCharacterSkin.HasHat(hat)),
    ];

    /// <summary>The entry whose share of the weights holds the number; a number on a bound belongs to the next entry.</summary>
    public SlotItemData GetItemNameByRandomNumber(int number, HashSet<SlotItemType> skipped)
    {
        int lower = 0;
        foreach (var entry in Table.Where(entry => !skipped.Contains(entry.Type)))
        {
            int upper = lower + entry.ratio;
            if (lower <= number && number < upper)
                return entry;
            lower = upper;
        }

        Log.Warning($"Failed to find item by RNG. Random number: {number}");
        return new SlotItemData(SlotItemType.NopeNotToday);
    }

    protected SlotItemData Draw(HashSet<SlotItemType> skipped)
    {
        TotalWeight = AggregateRatio(Table, skipped);
        return TargetItem = GetItemNameByRandomNumber(Rng.Range(0, TotalWeight), skipped);
    }

    static T? PickOrNull<T>(List<T> candidates) where T : class => candidates.ElementAtOrDefault(Rng.Range(0, candidates.Count));
}
