/*
 * Moves a plain object by setting its position, but hands a character to its CharacterTeleport
 * ability. The destination is either read afresh on each use or fixed when Initialize runs.
 */
namespace KestrineGames.Platformer;

/// <summary>Sends whatever touches it to its destination.</summary>
public sealed class Teleporter : TrapTriggerBase
{
    /// <summary>Follows a destination that moves, instead of keeping to where it was at the start.</summary>
    [Field] bool _destinationRelativeToLocal;

    [Field] bool _instantTeleport;

    Vector2? _destinationWorldPos;

    [Field] public Transform Destination { get; set; } = null!;

    /// <summary>
    /// Until Initialize has stored a position, the destination's present one serves.
    /// </summary>
    public Vector2 GetDestination() => _destinationRelativeToLocal ? Destination.Position : _destinationWorldPos ?? Destination.Position;

    protected override void Initialize()
    {
        base.Initialize();
        _destinationWorldPos = Destination.Position;
    }

    protected override bool ProcessActivation(GameObject activator)
    {
        if (activator.GetComponent<Character>() is not { } character)
        {
            activator.Transform.Position = GetDestination();
            return true;
        }
        // A dead character, one without the ability or one already in mid-teleport is refused, so
        // no activation feedback plays and the exit is not armed.
        if (character.IsDead || character.FindAbility<CharacterTeleport>() is not { Teleporting: false } teleport)
            return false;

        teleport.TeleportTo(GetDestination(), _instantTeleport);
        return true;
    }

    protected override bool ProcessActivationExit(GameObject activator) => true;
}
