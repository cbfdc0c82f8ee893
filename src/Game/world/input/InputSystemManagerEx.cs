namespace KestrineGames.Platformer;

/// <summary>The stages' input manager, whose control a trap can invert or make sticky.</summary>
public class InputSystemManagerEx : InputManager
{
    const float ClearTiltSquared = 0.1f;

    [Field] bool _stickyInput;

    bool _invertHorizontalControl;
    Vector2 _prevPrimaryMovement;

    public static InputSystemManagerEx? InstanceEx => Instance as InputSystemManagerEx;

    [Field]
    public bool InvertHorizontalControl
    {
        get => _invertHorizontalControl;
        set
        {
            if (value != _invertHorizontalControl)
                (PrimaryMovement, _prevPrimaryMovement) = (-PrimaryMovement, -_prevPrimaryMovement);
            _invertHorizontalControl = value;
        }
    }

    int Sense => _invertHorizontalControl ? -1 : 1;

    public override void SetHorizontalMovement(float horizontalInput) => base.SetHorizontalMovement(horizontalInput * Sense);

    public void Vibrate() => VibrationWrapper.PlayPreset(HapticPreset.Selection);

    /// <summary>Reads the movement afresh, inverted if need be. Doing so in every frame leaves nothing stale after a popup.</summary>
    public virtual void ForceRefresh()
    {
        PrimaryMovement = Input.Move * Sense;
        if (PrimaryMovement.LengthSquared() > ClearTiltSquared)
            _prevPrimaryMovement = PrimaryMovement;
    }

    protected override void SetMovement(bool detecting)
    {
        if (detecting && !IsMobile)
            ForceRefresh();
        else
            base.SetMovement(detecting);

        if (_stickyInput && detecting)
            PrimaryMovement = _prevPrimaryMovement;
    }
}
