/*
 * Walks a list of steps in a routine, one list for showing and one for hiding. A show or hide step
 * does not hold up the next one; only Wait steps put time between them. The end is reported by the
 * last step alone, so a longer animation started earlier may still be playing.
 */
namespace Veloria.SimpleAnimation;

/// <summary>Starts other objects' shows and hides in turn, with waits between. It ends when its last step does.</summary>
public sealed class SimpleAnimSequenceRunner : SimpleAnimBase, IContentCheck
{
    [Field] public List<SimpleAnimSequence> ShowSequences { get; private set; } = [];
    [Field] public List<SimpleAnimSequence> HideSequences { get; private set; } = [];

    /// <summary>
    /// CoPlay uses the target of a Show or Hide step without a null test, so such steps are
    /// reported here.
    /// </summary>
    public IEnumerable<string> Check() =>
        from step in ShowSequences.Concat(HideSequences)
        where step.SequenceType != SimpleAnimSequence.Type.Wait && step.TargetObject is null
        select $"A {step.SequenceType} step needs a targetObject.";

    protected override void PlayShow(Action? onEnd, bool immediately) => Play(ShowSequences, onEnd, immediately);

    protected override void PlayHide(Action? onEnd, bool immediately) => Play(HideSequences, onEnd, immediately);

    void Play(List<SimpleAnimSequence> steps, Action? onEnd, bool immediately)
    {
        // With no steps, or on an inactive object, nothing is played and onEnd runs at once, so
        // the caller is not left waiting.
        if (GameObject.ActiveInHierarchy && steps.Count > 0)
            StartRoutine(CoPlay(steps, onEnd, immediately));
        else
            onEnd?.Invoke();
    }

    IEnumerator<Wait> CoPlay(List<SimpleAnimSequence> steps, Action? onEnd, bool immediately)
    {
        for (int i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            // For Show A, Wait 0.5, Show B, only B receives onEnd; A and the wait get null.
            var onStepEnd = i == steps.Count - 1 ? onEnd : null;
            switch (step.SequenceType)
            {
                case SimpleAnimSequence.Type.Show:
                    step.TargetObject!.Show(onStepEnd, immediately);
                    break;
                case SimpleAnimSequence.Type.Hide:
                    step.TargetObject!.Hide(onStepEnd, immediately);
                    break;
                case SimpleAnimSequence.Type.Wait:
                    // An immediate run skips the pause but still reaches the callback below, so a
                    // final Wait reports its end.
                    if (!immediately)
                        yield return IgnoreTimeScale ? Wait.RealSeconds(step.WaitDuration) : Wait.Seconds(step.WaitDuration);
                    onStepEnd?.Invoke();
                    break;
            }
        }
    }
}
