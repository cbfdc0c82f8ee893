using FalseFloor.Game;

namespace KestrineGames.Platformer;

/// <summary>Lets a wired event shake the camera, keep it shaking, or let the shaking die away.</summary>
public sealed class CameraShakerTrigger : Component
{
    [Field] float _magnitude = 0.25f;
    [Field] float _interval = 0.5f;
    [Field] bool _shakeContinuously;
    [Field] bool _stopShaking;

    public void Activate() => ShakeCamera(-Vector2.UnitX, _magnitude, _interval);

    public void ShakeCamera(Vector2 initialDirection, float magnitude, float duration)
    {
        var state = _stopShaking ? CameraShaker.CamState.fadeOutShaking
            : _shakeContinuously ? CameraShaker.CamState.shakingContinuously
            : CameraShaker.CamState.shaking;
        GameEvent.Trigger(GameEvent.EventType.ShakeCamera, new CameraShaker.Parameter(initialDirection, magnitude, duration, state));
    }
}
