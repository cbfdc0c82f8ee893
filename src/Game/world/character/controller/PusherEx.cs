/*
 * While its path's horizontal speed is below StillSpeed, Update keeps the pusher on the layer that
 * raycasts ignore, and it puts the saved layer back on movement. Vertical speed is not looked at.
 */
namespace KestrineGames.Platformer;

/// <summary>A pusher that characters pass through while its platform stands still.</summary>
public sealed class PusherEx : Pusher
{
    const Layer IgnoreRaycastLayer = Layer.IgnoreRaycast;
    const float StillSpeed = 0.001f;

    Layer _savedLayerValue;

    protected override void Update()
    {
        bool isStill = MathF.Abs(BoundPathMovement.CurrentSpeed.X) < StillSpeed;
        if (isStill && GameObject.Layer != IgnoreRaycastLayer)
            (_savedLayerValue, GameObject.Layer) = (GameObject.Layer, IgnoreRaycastLayer);
        else if (!isStill && GameObject.Layer == IgnoreRaycastLayer)
            GameObject.Layer = _savedLayerValue;
    }
}
