/*
 * Runs its phases as a chain of coroutines. Start calls OnNext, which starts the phase at
 * _currentPhaseIndex; when its waves are done, the routine advances the index and calls OnNext
 * again, until the index passes the last phase. TryFire builds and sets up each shot.
 */
namespace FalseFloor.Game;

/// <summary>Fires fans of spinning projectiles, phase after phase, from the moment that it starts.</summary>
public sealed partial class TrapCircle : Component
{
    [Field] Option[] _phases = [];
    [Field] FeedbackPlayer? _waveFeedback;

    int _currentPhaseIndex;

    public void OnNext()
    {
        if (_currentPhaseIndex < _phases.Length)
            StartRoutine(CoRunPhase(_phases[_currentPhaseIndex]));
    }

    protected override void Start() => OnNext();

    IEnumerator<Wait> CoRunPhase(Option phase)
    {
        yield return Wait.Seconds(phase.DelayPhase);

        var fan = phase.OptionDegree;
        // The far end gets no shot of its own: from 0 to 180 with 6 shots, the step is 30 and the
        // shots leave at 0 to 150.
        float step = (fan.To - fan.From) / phase.AmountChild;
        var (angle, direction) = (fan.From, 1);
        for (int wave = 0; wave < phase.NumberRepeat; wave++)
        {
            _waveFeedback?.PlayFeedbacks();
            for (int i = 0; i < phase.AmountChild; i++)
            {
                // Without a prefab the routine ends before the index advances, so no later phase
                // follows.
                if (!TryFire(phase, angle))
                    yield break;

                angle += step * direction;
                // With no delay, the whole wave leaves in one frame.
                if (phase.OptionChild.DelayGen > 0)
                    yield return Wait.Seconds(phase.OptionChild.DelayGen);
            }
            if (phase.DelayRepeat > 0)
                yield return Wait.Seconds(phase.DelayRepeat);
            (angle, direction) = fan.NextWave(angle, direction);
        }
        _currentPhaseIndex++;
        OnNext();
    }

    bool TryFire(Option phase, float degrees)
    {
        if (phase.Prefab is null)
        {
            Log.Error($"Prefab is null: {Name}");
            return false;
        }

        // Shots belong to the stage, so that they go when it does, but not to the trap, which may move or be switched off.
        var stage = GetComponentInParent<StageObjectManager>()?.Transform;
        var item = phase.Prefab.Instantiate(Transform.Position, stage).RequireComponent<TrapCircleItem>();
        // The stray is drawn anew for each shot and is added in radians, after the conversion.
        item.SetRadian(float.DegreesToRadians(degrees) + Rng.Range(phase.Random.X, phase.Random.Y));
        item.SetSpeed(phase.OptionChild.Speed);
        item.SetDestroy(phase.DestroyOnTrigger);
        if (phase.OptionSprite.GetSprite() is { } sprite)
            item.SetSprite(sprite);
        item.SetRotation(phase.OptionChild.Rotation.X, phase.OptionChild.Rotation.Y);
        item.Run();
        return true;
    }
}
