namespace FalseFloor.Desktop;

/// <summary>A way to get a drawn frame into the window.</summary>
interface IPresenter : IDisposable
{
    void Present();
}
