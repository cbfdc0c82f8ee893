namespace FalseFloor.Game;

/// <summary>Scales and lifts its object once, so that it keeps its size and place on the screen under a fitted camera.</summary>
public sealed class KeepScale : Component
{
    [Field] CameraScreenResolution _cameraScreenResolution = null!;

    protected override void Start()
    {
        Transform.LocalScale *= _cameraScreenResolution.GetScaleRatio();
        Transform.Position += new Vector2(0, _cameraScreenResolution.GetAdaptDelta());
    }
}
