/*
 * Subscribes to the controller's volume event once the base class decides to track, and hands each
 * entry to OnActionPerformed, which counts it and checks the skin.
 */
namespace KestrineGames.Platformer;

/// <summary>Counts a character's entries into gravity zones.</summary>
public sealed class GravityZoneTracker : PlayerActionTracker
{
    [Field] PounceControllerEx _pounceController = null!;

    protected override string GetAchievementId() => AchievementConst.EnterGravityZone;

    protected override void InitListener() => _pounceController.OnEnterPhysicsVolume += OnEnterVolume;

    void OnEnterVolume(PhysicsVolume volume)
    {
        OnActionPerformed();
        Log.Info("Entered Gravity zone");
    }
}
