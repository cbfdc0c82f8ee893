namespace KestrineGames.Platformer;

/// <summary>Level bounds that report the main player's falls out of the stage.</summary>
public sealed class CharacterLevelBoundsEx : CharacterLevelBounds
{
    /// <summary>Raised after the death.</summary>
    public static event Action? MainPlayerFell;

    protected override void ApplyBoundsBehavior(BoundsBehavior behavior, Vector2 constrainedPosition)
    {
        base.ApplyBoundsBehavior(behavior, constrainedPosition);
        bool isMainPlayer = Character.CharacterType == CharacterType.Player && GameConst.IsMainPlayer(Character.PlayerId);
        if (isMainPlayer && Character.IsDead)
            MainPlayerFell.InvokeEach();
    }
}
