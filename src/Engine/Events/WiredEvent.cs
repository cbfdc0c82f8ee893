namespace FalseFloor.Engine;

/// <summary>An event that both content and code can listen to. Listeners may come and go while it is being raised.</summary>
public sealed class WiredEvent : IWirable
{
    Action? _wired;
    Action? _added;

    public void AddListener(Action listener) => _added += listener;

    public void RemoveListener(Action listener) => _added -= listener;

    /// <summary>Removes the listeners that code added; the calls written in content stay.</summary>
    public void RemoveAllListeners() => _added = null;

    public void Invoke()
    {
        _wired.InvokeEach();
        _added.InvokeEach();
    }

    void IWirable.Wire(WiredCall call) => _wired += call.Invoke;
}
