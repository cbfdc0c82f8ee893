namespace KestrineGames.Platformer;

/// <summary>Moves a character from cell to cell on a board seen from above. A subclass decides how it gets there.</summary>
public abstract class GridMovement : CharacterAbilityEx
{
    [Field] Vector2 _gridSize = new(Tilemap.CellSize);
    [Field] Vector2 _gridOffset;

    [Field] public float InputThreshold { get; set; } = 0.1f;
    [Field] public float WalkSpeed { get; set; } = 6;
    [Field] public bool ReadInput { get; set; } = true;

    public float MovementSpeed { get; set; }

    /// <summary>The cell that the character is in. It changes half-way through a move.</summary>
    public Vector2 GridPosition => WorldToCell(Transform.Position);

    /// <summary>The cell being moved to.</summary>
    protected Vector2? Destination { get; set; }

    /// <summary>The neighbouring cell that the input asks for. Horizontal input wins.</summary>
    protected Vector2? RequestedCell =>
        MathF.Abs(HorizontalInput) > InputThreshold ? GridPosition + new Vector2(MathF.Sign(HorizontalInput), 0)
        : MathF.Abs(VerticalInput) > InputThreshold ? GridPosition + new Vector2(0, MathF.Sign(VerticalInput))
        : null;

    public Vector2 WorldToCell(Vector2 world) => Vector2.Round((world - _gridOffset) / _gridSize);

    public Vector2 CellToWorld(Vector2 cell) => cell * _gridSize + _gridOffset;

    public override void EarlyProcessAbility()
    {
        // A character that is held may be let go somewhere else, and must not walk back from there.
        if (!AbilityAuthorized)
            Halt();
        else if (ReadInput)
            base.EarlyProcessAbility();
    }

    protected override void Initialization()
    {
        base.Initialization();
        MovementSpeed = WalkSpeed;
    }

    protected virtual void Halt()
    {
        Destination = null;
        SetWalking(false);
    }

    protected void SetWalking(bool walking)
    {
        var state = walking ? MovementState.Walking : MovementState.Idle;
        if (Movement.CurrentState == state)
            return;

        Movement.ChangeState(state);
        if (walking)
            PlayAbilityStartFeedbacks();
        else
            StopStartFeedbacks();
    }
}
