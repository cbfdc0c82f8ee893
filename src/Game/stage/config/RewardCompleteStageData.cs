namespace KestrineGames.Platformer;

/// <summary>The skin that a stage gives, or leads up to.</summary>
public sealed class RewardCompleteStageData
{
    [Field] public int StageId { get; init; }
    [Field] public SO_DefineSkin? Skin { get; init; }
}
