namespace FalseFloor.Kit;

/// <summary>Sends a pooled projectile off along its own right axis when a wired call says so.</summary>
public sealed class ProjectileLauncher : Component
{
    [Field] ObjectPooler _pooler = null!;
    [Field] FeedbackPlayer? _shootFeedback;

    public void Shoot()
    {
        if (_pooler.GetPooledGameObject() is not { } shot)
            return;

        shot.Transform.Position = Transform.Position;
        shot.Transform.Rotation = Transform.Rotation;
        shot.RequireComponent<Projectile>().Direction = Transform.Right;
        shot.SetActive(true);
        _shootFeedback?.PlayFeedbacks(Transform.Position);
    }
}
