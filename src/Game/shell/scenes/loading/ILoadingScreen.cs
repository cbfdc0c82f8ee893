namespace Veloria.Utils;

/// <summary>An overlay that covers a change of screen or a wait. It sits on the root of its template.</summary>
public interface ILoadingScreen
{
    GameObject GameObject { get; }

    float GetProgress();

    void SetProgress(float value);

    void Show(Action? onShown = null);

    void Hide(Action? onHide = null);
}
