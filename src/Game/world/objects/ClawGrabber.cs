namespace KestrineGames.Platformer;

/// <summary>A claw that gives a little when a character lands in it, and then sets off along its path.</summary>
public sealed class ClawGrabber : Grip
{
    [Field] Rigidbody2D _rigidbody = null!;
    [Field] float _grabbedSpeedForceFactor = 10;
    [Field] FeedbackPlayer? _onGrabFeedback;
    [Field] FeedbackPlayer? _onDetachFeedback;

    public void OnDetached(CharacterGrip characterGrip) => _onDetachFeedback?.PlayFeedbacks(characterGrip.Transform.Position);

    protected override void OnGripped(Character character)
    {
        (PathMovement as MovingPlatform)?.AuthorizeMovement();
        _rigidbody.AddForce(_grabbedSpeedForceFactor * character.Controller.Speed);
        _onGrabFeedback?.PlayFeedbacks();
    }
}
