namespace FalseFloor.Kit;

/// <summary>Hangs from a <see cref="Grip"/>, and goes where it goes, until the character jumps off.</summary>
public class CharacterGrip : CharacterAbility
{
    // Long enough for a jump to get clear of the grip that it left.
    [Field] float _bufferDurationAfterGrip = 0.3f;

    float _lastGripTime = float.NegativeInfinity;

    public Grip? GripTarget { get; private set; }
    public bool Attached { get; private set; }

    /// <summary>Takes hold, unless the character holds on already or has only just let go.</summary>
    public bool StartGripping(Grip grip)
    {
        if (!AbilityAuthorized || Attached || Time.Elapsed - _lastGripTime < _bufferDurationAfterGrip)
            return false;

        (GripTarget, Attached) = (grip, true);
        Movement.ChangeState(MovementState.Gripping);
        PlayAbilityStartFeedbacks();
        CharacterEvent.Trigger(Character, CharacterEventType.Grip, CharacterEventMoment.Start);
        return true;
    }

    public override void ProcessAbility()
    {
        if (!Attached)
            return;

        if (Movement.CurrentState == MovementState.Gripping && GripTarget is not { IsActiveAndEnabled: true })
            Movement.ChangeState(MovementState.Falling);

        if (Movement.CurrentState == MovementState.Gripping)
            Hang(GripTarget!);
        else
            Detach();
    }

    protected virtual void Detach()
    {
        (_lastGripTime, Attached) = (Time.Elapsed, false);
        Controller.IsGravityActive = true;
        StopStartFeedbacks();
        PlayAbilityStopFeedbacks();
        CharacterEvent.Trigger(Character, CharacterEventType.Grip, CharacterEventMoment.End);
    }

    // The controller does the moving, so a grip cannot drag anyone through a wall.
    void Hang(Grip grip)
    {
        var way = (grip.HangPosition - Controller.Transform.Position).Rotated(-Controller.GravityAngle);
        Controller.IsGravityActive = false;
        Controller.SetHorizontalForce(way.X / Time.DeltaTime);
        Controller.SetVerticalForce(way.Y / Time.DeltaTime);
    }
}
