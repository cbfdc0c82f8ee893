namespace KestrineGames.Platformer;

/// <summary>Walks the same on the ground and in the air: the footsteps play, but the movement state is left alone.</summary>
public sealed class CharacterHorizontalMovementAirWalk : CharacterHorizontalMovementEx
{
    protected override void UpdateMovementState(bool isSteering) =>
        SetStepping(isSteering && !IsAgainstWall && Movement.CurrentState is MovementState.Idle or MovementState.Falling);
}
