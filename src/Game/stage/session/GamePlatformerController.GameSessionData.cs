namespace KestrineGames.Platformer;

public sealed partial class GamePlatformerController
{
    /// <summary>What one stay in a stage is about. The screens around it share it by reference.</summary>
    public sealed class GameSessionData
    {
        public GameSessionData() { }

        public GameSessionData(int stageId) => StageId = stageId;

        /// <summary>A session at the stage of that mode which was played last.</summary>
        public GameSessionData(GameMode mode) => (Mode, StageId) = (mode, UserStageProgress.GetLastPlayedStage(mode));

        public int StageId { get; set; }

        /// <summary>Started from a debug entry, so the number is not held to the mode's highest stage.</summary>
        public bool DebugLoad { get; set; }

        public float TimePlayedSec { get; set; }
        public string? DieReason { get; set; }

        /// <summary>The order of the checkpoint to resume from.</summary>
        public int? LastCheckPointNumber { get; set; }

        public GameMode Mode { get; set; }

        /// <summary>The stage is a prize of the lucky spin, and counts for nothing.</summary>
        public bool IsLoadFromSpin { get; set; }
    }
}
