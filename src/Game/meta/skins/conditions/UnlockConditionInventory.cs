namespace KestrineGames.Platformer;

/// <summary>Met while the amount of an inventory item compares with a target in one of the given ways.</summary>
public sealed class UnlockConditionInventory : QuestUnlockBase
{
    [Field] string _itemId = null!;
    [Field] int _requiredAmount;
    [Field] ComparisonType _comparisonType;

    [Flags]
    public enum ComparisonType
    {
        Less = 1,
        Equal = 2,
        More = 4,
    }

    public override bool IsComplete() => _comparisonType.HasFlag(GetProgress().CompareTo(_requiredAmount) switch
    {
        < 0 => ComparisonType.Less,
        0 => ComparisonType.Equal,
        > 0 => ComparisonType.More,
    });

    public override int GetProgress() => UserInventory.GetItemOwnedAmount(_itemId);

    public override int GetRequiredValue() => _requiredAmount;
}
