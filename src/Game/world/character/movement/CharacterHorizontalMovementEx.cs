namespace KestrineGames.Platformer;

/// <summary>The player's walk, which can report the distance it covers.</summary>
public class CharacterHorizontalMovementEx : SlipperyHorizontalMovement
{
    Vector2 _previousWalkPosition;

    /// <summary>The distance walked in one frame, while <see cref="TrackWalkAchievement"/> is on.</summary>
    public event Action<float>? OnWalked;

    [Field] public bool TrackWalkAchievement { get; set; }

    protected override void Initialization() => _previousWalkPosition = Character.Transform.Position;

    protected override void HandleHorizontalMovement()
    {
        base.HandleHorizontalMovement();
        if (!TrackWalkAchievement)
            return;

        var position = Character.Transform.Position;
        if (Movement.CurrentState == MovementState.Walking)
            OnWalked.InvokeEach(MathF.Abs(position.X - _previousWalkPosition.X));
        _previousWalkPosition = position;
    }
}
