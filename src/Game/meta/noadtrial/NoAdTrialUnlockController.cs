using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>Announces an earned trial, which the stage session starts as this closes.</summary>
public sealed class NoAdTrialUnlockController : Controller
{
    public const string NOADTRIALUNLOCK_SCENE_NAME = "NoAdTrialUnlock";

    public override string SceneName() => NOADTRIALUNLOCK_SCENE_NAME;
}
