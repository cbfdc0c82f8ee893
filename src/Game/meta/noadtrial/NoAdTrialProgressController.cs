/*
 * Draws the progress bar when the popup starts, and marks the introduction as seen.
 */
using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>Explains, once, how wins earn time without ads.</summary>
public sealed class NoAdTrialProgressController : Controller
{
    public const string NOADTRIALPROGRESS_SCENE_NAME = "NoAdTrialProgress";

    [Field] NoAdTicketProgressBar _progressBar = null!;

    public override string SceneName() => NOADTRIALPROGRESS_SCENE_NAME;

    protected override void Start()
    {
        // Marked on opening, not on closing, so leaving the game with the popup open still counts
        // as seen.
        NoAdTrialController.SetIntroducedNoAdUnlockProgress();
        _progressBar.Initialize();
    }
}
