namespace KestrineGames.Platformer;

/// <summary>A condition that is met from the start.</summary>
public sealed class DefaultSkinUnlock : QuestUnlockBase
{
    public override bool IsComplete() => true;

    public override int GetProgress() => 1;

    public override int GetRequiredValue() => 0;
}
