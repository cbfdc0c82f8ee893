using KestrineGames.Platformer;

namespace FalseFloor.Playtest;

/// <summary>The lose screen after a saw, with its skip button.</summary>
sealed class RetryExhibit() : Exhibit(RetryController.RETRY_SCENE_NAME)
{
    protected override object Data => new RetryController.Context { SessionData = new(2) { DieReason = "SawDeath" }, ShowSkip = true };
}
