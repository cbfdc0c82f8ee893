namespace KestrineGames.Platformer;

public sealed partial class GameStageConfig
{
    /// <summary>The length and the rewards of one mode other than the basic one.</summary>
    public sealed class ChallengeModeData
    {
        [Field] List<RewardCompleteStageData> _rewards = [];

        [Field] public GameMode Mode { get; private set; }
        [Field] public int MaxStage { get; set; } = 5;

        internal IReadOnlyList<RewardCompleteStageData> Rewards => _rewards;

        public RewardCompleteStageData? GetReward(int stageId) => _rewards.Find(reward => reward.StageId == stageId);
    }
}
