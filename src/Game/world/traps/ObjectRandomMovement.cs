/*
 * Glides an object to a listed place when TriggerMoveRandom is called, dropping any tween still
 * running from the last call.
 */
namespace FalseFloor.Game;

/// <summary>Sends an object to one of several places that is far from where it is: the first, if that will do.</summary>
public sealed class ObjectRandomMovement : Component, IContentCheck
{
    const float LeastDistance = 10;

    [Field] Transform _object = null!;
    [Field] float _moveDuration = 0.5f;
    [Field] List<Transform> _positions = [];

    public void TriggerMoveRandom()
    {
        var place = ChoosePlace();
        _object.KillTweens();
        _object.TweenPosition(place.Position, _moveDuration);
        // From 350 to 10 the goal becomes 370, a turn of 20 instead of 340.
        _object.TweenRotation(_object.LocalRotation + Maths.DeltaAngle(_object.LocalRotation, place.LocalRotation), _moveDuration);
    }

    public IEnumerable<string> Check() => _positions.Count == 0 ? ["There is no position to move to."] : [];

    Transform ChoosePlace()
    {
        var farPlaces = _positions.FindAll(place => DistanceTo(place) > LeastDistance);
        if (farPlaces.Count == 0)
            return _positions.MaxBy(DistanceTo)!;

        // The first place wins if far; with distances 4, 12 and 15, one of the last two is drawn.
        return farPlaces[0] == _positions[0] ? farPlaces[0] : farPlaces.GetRandom();
    }

    float DistanceTo(Transform place) => Vector2.Distance(place.Position, _object.Position);
}
