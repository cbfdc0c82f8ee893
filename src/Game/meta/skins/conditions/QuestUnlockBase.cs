namespace KestrineGames.Platformer;

/// <summary>What earns a skin. These tables live in "SODataSkin/SkinUnlockConditions", under the skin's id.</summary>
public abstract class QuestUnlockBase : DataAsset
{
    public abstract bool IsComplete();

    public abstract int GetProgress();

    /// <summary>The target, as the shop's label states it.</summary>
    public abstract int GetRequiredValue();
}
