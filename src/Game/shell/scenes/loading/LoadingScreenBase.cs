namespace Veloria.Utils;

/// <summary>
/// What all loading screens share: a least time shown, counted in real time, and a hide that a new show cancels without
/// losing its callback.
/// </summary>
public abstract class LoadingScreenBase : Component, ILoadingScreen
{
    float _progress;
    float _shownAt;
    Routine? _hideRoutine;
    Action? _onHide;

    public abstract float MinimumLoadingTime { get; }

    protected bool IsHiding => _hideRoutine is { IsRunning: true };

    public float GetProgress() => _progress;

    public virtual void SetProgress(float value) => _progress = value;

    public void Show(Action? onShown = null)
    {
        _hideRoutine?.Stop();
        ReportHidden();
        _shownAt = Time.RealElapsed;
        Cover(onShown);
    }

    public void Hide(Action? onHide = null)
    {
        _onHide += onHide;
        if (!GameObject.ActiveInHierarchy)
            ReportHidden();
        else if (!IsHiding)
            _hideRoutine = StartRoutine(CoHide());
    }

    /// <summary>Activates the overlay and calls back once it covers the screen.</summary>
    protected abstract void Cover(Action? onShown);

    protected virtual IEnumerator<Wait> CoUncover()
    {
        yield break;
    }

    IEnumerator<Wait> CoHide()
    {
        while (Time.RealElapsed - _shownAt < MinimumLoadingTime)
            yield return Wait.Frame;

        yield return Wait.For(CoUncover());
        GameObject.SetActive(false);
        ReportHidden();
    }

    void ReportHidden()
    {
        var onHide = _onHide;
        _onHide = null;
        onHide.InvokeEach();
    }
}
