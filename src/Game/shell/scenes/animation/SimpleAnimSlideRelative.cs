/*
 * Remembers the object's first position and works out both ends of the slide from it.
 */
namespace Veloria.SimpleAnimation;

/// <summary>A slide whose two places can be offsets from where the object first stood.</summary>
public sealed class SimpleAnimSlideRelative : SimpleAnimSlide
{
    [Field] MoveType _moveType = MoveType.Relative;

    Vector2 _initialPos;

    public enum MoveType
    {
        LocalPosition,
        Relative,
    }

    protected override Vector2 HiddenValue => GetFinalPosition(_initialPos, PosStart);
    protected override Vector2 ShownValue => GetFinalPosition(_initialPos, PosEnd);
    protected override float HideDuration => TimeDuration;

    /// <summary>
    /// From (100, 50) with an offset of (0, -200), Relative gives (100, -150); LocalPosition gives
    /// (0, -200).
    /// </summary>
    public Vector2 GetFinalPosition(Vector2 currentLocalPos, Vector2 additionalPos) =>
        _moveType == MoveType.Relative ? currentLocalPos + additionalPos : additionalPos;

    /// <summary>
    /// Runs before the first hide moves the object; a later reading could take the hidden place as
    /// the origin.
    /// </summary>
    protected override void OnInitialize() => _initialPos = Value;
}
