namespace FalseFloor.Game;

/// <summary>Moves its object, when it starts, to a point given as shares of the screen's width and height.</summary>
public sealed class PositionRelativeToScreen : Component
{
    [Field] Vector2 _relativePosRatio;

    protected override void Start()
    {
        if (Camera.Main is { } camera)
            Transform.Position = camera.ViewportToWorldPoint(_relativePosRatio);
    }
}
