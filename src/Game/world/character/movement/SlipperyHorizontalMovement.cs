namespace KestrineGames.Platformer;

/// <summary>Walking whose grip can be taken away for a moment, so that a shove carries.</summary>
public abstract class SlipperyHorizontalMovement : CharacterHorizontalMovement
{
    // The set that was changed, which need not be the one in force when the time is up.
    ControllerParameters? _slipperyParameters;
    (float OnGround, float InAir) _previousDeceleration;
    float _slipperyTimer;

    public void SetDecelerationTemporary(float duration, float deceleration)
    {
        RestoreDeceleration();
        var parameters = _slipperyParameters = Controller.Parameters;
        _previousDeceleration = (parameters.SpeedAccelerationOnGround, parameters.SpeedAccelerationInAir);
        _slipperyTimer = duration;
        SetDeceleration(deceleration);
    }

    public void SetDeceleration(float value) =>
        Controller.Parameters.SpeedAccelerationOnGround = Controller.Parameters.SpeedAccelerationInAir = value;

    public override void ProcessAbility()
    {
        base.ProcessAbility();
        if (_slipperyTimer > 0)
            _slipperyTimer -= Time.DeltaTime;
        else
            RestoreDeceleration();
    }

    // A volume's parameters are shared, so a character that goes away must not leave them changed.
    protected override void OnDisable() => RestoreDeceleration();

    void RestoreDeceleration()
    {
        if (_slipperyParameters is { } parameters)
            (parameters.SpeedAccelerationOnGround, parameters.SpeedAccelerationInAir) = _previousDeceleration;
        _slipperyParameters = null;
    }
}
