/*
 * Turns an object at a steady speed in FixedUpdate until it meets the angle set by TriggerTrap or
 * Deactivate. A call in mid-turn only swaps the target, so the object turns on from where it is.
 * State names the turn under way and is Idle again on arrival.
 */
namespace FalseFloor.Game;

/// <summary>Turns an object to one angle when it is sprung and to another when it is reset, always the shorter way.</summary>
public sealed class TrapRotateController : Component
{
    [Field] float _angularRotationSpeed = 180;
    [Field] Transform _trapRotateObject = null!;
    [Field] float _targetZAngle;
    [Field] float _deactivateZAngle;

    float _currentTargetZAngle;

    public enum ActivationState
    {
        Idle,
        Activated,
        Deactivated,
    }

    public ActivationState State { get; private set; }

    public void TriggerTrap() => (_currentTargetZAngle, State) = (_targetZAngle, ActivationState.Activated);

    public void Deactivate() => (_currentTargetZAngle, State) = (_deactivateZAngle, ActivationState.Deactivated);

    protected override void FixedUpdate()
    {
        if (State == ActivationState.Idle)
            return;

        float left = Maths.DeltaAngle(_trapRotateObject.LocalRotation, _currentTargetZAngle);
        float step = _angularRotationSpeed * Time.DeltaTime;
        // At 180 a second and a step of 0.02 seconds it turns 3.6; with 3 left it lands exactly
        // instead of overshooting.
        if (MathF.Abs(left) > step)
        {
            _trapRotateObject.LocalRotation += MathF.CopySign(step, left);
            return;
        }
        _trapRotateObject.LocalRotation = _currentTargetZAngle;
        State = ActivationState.Idle;
    }
}
