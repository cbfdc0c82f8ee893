namespace KestrineGames.Platformer;

/// <summary>Sums the distance that a character walks, and books it in whole units when the stage ends.</summary>
public sealed class WalkActionTracker : PlayerActionTracker
{
    [Field] Character? _character = null;

    float _totalDistanceWalked;

    protected override string GetAchievementId() => AchievementConst.WalkDistance;

    protected override void InitListener()
    {
        if (_character?.FindAbility<CharacterHorizontalMovementEx>() is not { } movement)
            return;

        movement.TrackWalkAchievement = true;
        movement.OnWalked += distance => _totalDistanceWalked += distance;
    }

    protected override void OnDestroy()
    {
        AddProgressValue((int)MathF.Round(_totalDistanceWalked, MidpointRounding.ToEven));
        base.OnDestroy();
    }
}
