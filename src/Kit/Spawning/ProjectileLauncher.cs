namespace FalseFloor.Kit;

/// <summary>Sends a pooled projectile off along its own right axis when a wired call says so.</summary>
public sealed class ProjectileLauncher : Component
{
    [Field] ObjectPooler _pooler = null!;
    [Field] FeedbackPlayer? _shootFeedback;

    /// <summary>Left unset, a shot keeps its template's speed.</summary>
    [Field] float? _speed;

    public void Shoot()
    {
        if (_pooler.GetPooledGameObject() is not { } shot)
            return;

        shot.Transform.Position = Transform.Position;
        shot.Transform.Rotation = Transform.Rotation;
        shot.SetActive(true);
        var projectile = shot.RequireComponent<Projectile>();
        (projectile.Direction, projectile.Speed) = (Transform.Right, _speed ?? projectile.Speed);
        _shootFeedback?.PlayFeedbacks(Transform.Position);
    }
}
