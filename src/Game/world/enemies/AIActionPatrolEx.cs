namespace KestrineGames.Platformer;

/// <summary>A patrol that keeps walking when the brain moves on, and that the stage can turn round.</summary>
public sealed class AIActionPatrolEx : AIActionPatrol
{
    public void ChangeDirectionPublic() => ChangeDirection();

    public override void OnExitState() { }
}
