namespace FalseFloor.Desktop;

/// <summary>A way to get a drawn frame into the window.</summary>
interface IPresenter : IDisposable
{
    void Present();

    /// <summary>Makes the next <see cref="Present"/> put its frame in the window even if it has not changed.</summary>
    void Expose() { }

    /// <summary>The window's size in pixels has changed, and whatever picture it had may be gone.</summary>
    void Resized() { }
}
