namespace KestrineGames.Platformer;

/// <summary>One body of a <see cref="Trickster"/>: the real one or a pooled copy.</summary>
public sealed class TricksterAvatar : PoolableObject
{
    [Field] CharacterBlink _characterBlink = null!;
    [Field] FeedbackPlayer? _scareFeedback;

    bool _initialized;
    Routine? _disappearing;

    public event Action<TricksterAvatar>? OnDisappear;

    public float BlinkAnimDuration => _characterBlink.BlinkAnimDuration;

    /// <summary>A copy that is used again keeps its first listener.</summary>
    public void Setup(Action<TricksterAvatar> onDisappear)
    {
        if (!_initialized)
            OnDisappear += onDisappear;
        _initialized = true;
    }

    public void Appear()
    {
        // Called back in the middle of blinking out, it must not then be put away for good.
        _disappearing?.Stop();
        _characterBlink.EndBlink();
    }

    public void Disappear()
    {
        if (!GameObject.ActiveInHierarchy)
            return;

        _disappearing?.Stop();
        _disappearing = StartRoutine(CoDisappear());
    }

    public void ScareAnim() => _scareFeedback?.PlayFeedbacks();

    IEnumerator<Wait> CoDisappear()
    {
        _characterBlink.BeginBlink();
        yield return Wait.Seconds(BlinkAnimDuration);
        OnDisappear?.Invoke(this);
        Destroy();
    }
}
