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
        var copy = (_pool ??= new ObjectPool(_effect)).Take()!;
        copy.RequireComponent<ParticleSystem>().StopAction = ParticleStopAction.Deactivate;
        copy.Transform.Position = (_atOwner ? Owner.Transform.Position : position) + _offset.Rotated(Owner.Transform.Rotation);
        copy.Transform.Rotation = Owner.Transform.Rotation;
        copy.SetActive(true);
    }
}
