namespace _Project.Scripts.Character;

/// <summary>Gravity zones that are heard on the way in and on the way out.</summary>
public sealed class CharacterGravityEx : CharacterGravity
{
    [Field] FeedbackPlayer? _upwardGravityFeedbacks;
    [Field] FeedbackPlayer? _exitGravityZoneFeedbacks;

    protected override void SetGravityZone(GravityZone zone)
    {
        base.SetGravityZone(zone);
        _upwardGravityFeedbacks?.PlayFeedbacks();
    }

    protected override void ExitGravityZone(GravityZone zone)
    {
        base.ExitGravityZone(zone);
        _exitGravityZoneFeedbacks?.PlayFeedbacks();
    }
}
