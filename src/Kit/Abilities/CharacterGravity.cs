namespace FalseFloor.Kit;

/// <summary>Turns a character to the gravity of the zone that it is in. The body turns at once; the picture swings after it.</summary>
public class CharacterGravity : CharacterAbility
{
    const float SwingSpeed = 900;

    readonly List<GravityZone> _zones = [];
    float _swing;

    public override void LateProcessAbility()
    {
        if (_swing == 0 || Character.CharacterModel is not { } model)
            return;

        _swing = Maths.MoveTowards(_swing, 0, SwingSpeed * Time.DeltaTime);
        var middle = Controller.BoxCollider.Offset;
        model.LocalRotation = _swing;
        model.LocalPosition = middle - middle.Rotated(_swing);
    }

    /// <summary>Sets the character's turn from upright; 180 walks on the ceiling.</summary>
    public void SetGravityAngle(float angle)
    {
        if (angle == Controller.GravityAngle)
            return;

        _swing = Maths.DeltaAngle(angle, Controller.GravityAngle + _swing);
        Controller.SetGravityAngle(angle);
        if (MathF.Abs(_swing) > 90)
            Character.Face(Character.IsFacingRight ? FacingDirection.Left : FacingDirection.Right);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (AbilityPermitted && other.GetComponent<GravityZone>() is { } zone)
            SetGravityZone(zone);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (AbilityPermitted && !Character.IsDead && other.GetComponent<GravityZone>() is { } zone && _zones.Contains(zone))
            ExitGravityZone(zone);
    }

    protected virtual void SetGravityZone(GravityZone zone)
    {
        _zones.Add(zone);
        SetGravityAngle(zone.GravityAngle);
    }

    protected virtual void ExitGravityZone(GravityZone zone)
    {
        _zones.Remove(zone);
        if (zone.IsAlive())
            SetGravityAngle(_zones.Count > 0 ? _zones[^1].GravityAngle : 0);
    }
}
