namespace FalseFloor.Kit;

/// <summary>Shows a particle template where the feedback is played. It stays there, whatever becomes of its maker.</summary>
public sealed class EffectFeedback : Feedback
{
    [Field] Template _effect = null!;
    [Field] Vector2 _offset;

    /// <summary>Shows it at the feedback player, also when it is played at another place, such as an activator's.</summary>
    [Field] bool _atOwner;

    ObjectPool? _pool;

    ObjectPool Pool => _pool ??= new ObjectPool(_effect);

    /// <summary>A step that repeats, such as footsteps, makes its copies with the stage rather than in the middle of play.</summary>
    public override void Initialization(FeedbackPlayer owner, int index)
    {
        base.Initialization(owner, index);
        if (RepeatInterval > 0)
            WakeCopies(CopiesInTheAir());
    }

    protected override void CustomPlayFeedback(Vector2 position, float intensity)
    {
        var copy = Pool.Take()!;
        copy.RequireComponent<ParticleSystem>().StopAction = ParticleStopAction.Deactivate;
        copy.Transform.Position = (_atOwner ? Owner.Transform.Position : position) + _offset.Rotated(Owner.Transform.Rotation);
        copy.Transform.Rotation = Owner.Transform.Rotation;
        copy.SetActive(true);
    }

    // A copy wakes when it is first switched on, and an effect finds the effects below it when it is first cleared, so each copy
    // is switched on, cleared and switched off here. It emits nothing in between.
    void WakeCopies(int count)
    {
        Pool.Fill(count);
        foreach (var copy in Pool.Copies)
        {
            copy.SetActive(true);
            copy.RequireComponent<ParticleSystem>().Clear();
            copy.SetActive(false);
        }
    }

    // As many as live out their time within the interval, and one for the frame in which a finished copy is put away.
    int CopiesInTheAir()
    {
        Pool.Fill(1);
        var system = Pool.Copies[0].RequireComponent<ParticleSystem>();
        return (int)MathF.Ceiling((system.Duration + system.Lifetime.Max) / RepeatInterval) + 1;
    }
}
