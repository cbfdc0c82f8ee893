/*
 * Shows an animated object with a feedback, and hides it in steps: the hide animation, the
 * feedback, then switching the object off.
 */
using Veloria.SimpleAnimation;

namespace KestrineGames.Platformer;

/// <summary>Something that comes and goes in a puff of smoke.</summary>
public sealed class TricksterTransformTrap : Component
{
    [Field] SimpleAnimObject _animObject = null!;
    [Field] FeedbackPlayer _appearFeedback = null!;
    [Field] float _hideScaleDuration = 0.25f;
    [Field] float _particleDuration = 1;

    public void Appear()
    {
        // Ends a disappearance still under way, which would otherwise switch the object off after
        // it had come back.
        StopAllRoutines();
        GameObject.SetActive(true);
        _animObject.Show();
        _appearFeedback.PlayFeedbacks();
    }

    public void Disappear()
    {
        if (GameObject.ActiveInHierarchy)
            StartRoutine(CoDisappear());
    }

    IEnumerator<Wait> CoDisappear()
    {
        _animObject.Hide();
        yield return Wait.Seconds(_hideScaleDuration);
        _appearFeedback.PlayFeedbacks();
        // Leaves time for the feedback, so by default the object goes off 1.25 seconds after the
        // call.
        yield return Wait.Seconds(_particleDuration);
        GameObject.SetActive(false);
    }
}
