namespace KestrineGames.Platformer;

/// <summary>A reward table. A draw lays the weights out in the order of the list.</summary>
public sealed class SO_SlotItemData : DataAsset, IContentCheck
{
    [Field] public List<SlotItemData> SlotItemDatas { get; private set; } = [];

    public IEnumerable<string> Check() => SlotItemDatas
        .Where(entry => entry.ratio < 0)
        .Select(entry => $"The weight of {entry.Type} is below 0.")
        .Concat(SlotItemDatas.SelectMany(entry => TranslationKeys.Check(entry.Reward ?? "", this)));
}
