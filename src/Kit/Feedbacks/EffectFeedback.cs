namespace FalseFloor.Kit;

/// <summary>Shows a particle template where the feedback is played. It stays there, whatever becomes of its maker.</summary>
public sealed class EffectFeedback : Feedback
{
    [Field] Template _effect = null!;
    [Field] Vector2 _offset;

    /// <summary>Shows it at the feedback player, also when it is played at another place, such as an activator's.</summary>
    [Field] bool _atOwner;

    ObjectPool? _pool;

    protected override void CustomPlayFeedback(Vector2 position, float intensity)
    {
        var copy = (_pool ??= CreatePool()).Take()!;
        copy.RequireComponent<ParticleSystem>().StopAction = ParticleStopAction.Deactivate;
        copy.Transform.Position = (_atOwner ? Owner.Transform.Position : position) + _offset.Rotated(Owner.Transform.Rotation);
        copy.Transform.Rotation = Owner.Transform.Rotation;
        copy.SetActive(true);
    }

    /// <summary>
    /// A repeating effect, such as the dust of footsteps, has its copies made before the first is shown, so that walking
    /// makes no garbage. A step that is played again at once, as on a turn, may still add a copy now and then.
    /// </summary>
    ObjectPool CreatePool()
    {
        const int SpareCopies = 2;

        var pool = new ObjectPool(_effect);
        var particles = pool.Take()!.RequireComponent<ParticleSystem>();
        if (RepeatInterval > 0 && !particles.Loop)
            pool.Fill((int)MathF.Ceiling(particles.LongestLife / RepeatInterval) + SpareCopies);
        foreach (var copy in pool.Copies)
            copy.RequireComponent<ParticleSystem>().Reserve();
        return pool;
    }
}
