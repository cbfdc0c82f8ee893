/*
 * HandleInput keeps the latest requested cell as the destination, ProcessAbility turns the
 * remaining way into a force on the controller, and LateProcessAbility sets the walking state from
 * the resulting speed and collisions. Arrival zeroes the force but keeps the destination.
 */
namespace KestrineGames.Platformer;

/// <summary>Steers the character's controller to the cell last asked for, so it can turn mid-way and walls stop it by touch.</summary>
public sealed class CharacterCheckerMovement : GridMovement
{
    const float ArrivalDistance = 1e-5f;

    [Field] public float MovementSpeedMultiplier { get; set; } = 1;
    [Field] public bool FlipCharacterToFaceDirection { get; set; } = true;

    public float AbilityMovementSpeedMultiplier { get; set; } = 1;
    public float PushSpeedMultiplier { get; set; } = 1;
    public float StateSpeedMultiplier { get; set; } = 1;

    float Speed => MovementSpeed * Controller.Parameters.SpeedFactor
        * MovementSpeedMultiplier * AbilityMovementSpeedMultiplier * StateSpeedMultiplier * PushSpeedMultiplier;

    public override void ProcessAbility()
    {
        if (Destination is { } cell)
            HandleMovement(CellToWorld(cell) - Transform.Position);
    }

    public override void LateProcessAbility()
    {
        var state = Controller.State;
        bool isBlocked = state.IsCollidingLeft || state.IsCollidingRight || state.IsCollidingAbove;
        SetWalking(AbilityAuthorized && !isBlocked && Controller.Speed != Vector2.Zero);
    }

    /// <summary>
    /// Without a new request the old cell stays, so the character finishes its step after the input
    /// is released.
    /// </summary>
    protected override void HandleInput() => Destination = RequestedCell ?? Destination;

    /// <summary>
    /// Limits one axis so that a frame cannot pass the cell. At force 6 and 0.02 seconds a step is
    /// 0.12, so with 0.05 left the force drops to 2.5.
    /// </summary>
    static float WithoutOvershoot(float force, float remaining) =>
        MathF.Abs(force * Time.DeltaTime) >= MathF.Abs(remaining) ? remaining / Time.DeltaTime : force;

    void HandleMovement(Vector2 remaining)
    {
        if (remaining.Length() <= ArrivalDistance)
        {
            Controller.SetForce(Vector2.Zero);
            return;
        }

        var heading = remaining.Normalized();
        // A nearly vertical heading, within about 6 degrees at the default threshold of 0.1,
        // neither pushes sideways nor turns the character.
        if (MathF.Abs(heading.X) <= InputThreshold)
            heading.X = 0;
        else if (FlipCharacterToFaceDirection)
            Character.Face(heading.X > 0 ? FacingDirection.Right : FacingDirection.Left);

        var force = heading * Speed;
        Controller.SetForce(new Vector2(WithoutOvershoot(force.X, remaining.X), WithoutOvershoot(force.Y, remaining.Y)));
        Log.Debug($"predict next position: {Transform.Position + Controller.Speed * Time.DeltaTime}");
    }
}
