namespace FalseFloor.Engine;

/// <summary>A <see cref="WiredEvent"/> that carries a value, which a call in content receives if its method takes one.</summary>
public sealed class WiredEvent<T> : IWirable
{
    Action<T>? _wired;
    Action<T>? _added;

    public void AddListener(Action<T> listener) => _added += listener;

    public void RemoveListener(Action<T> listener) => _added -= listener;

    /// <summary>Removes the listeners that code added; the calls written in content stay.</summary>
    public void RemoveAllListeners() => _added = null;

    public void Invoke(T value)
    {
        _wired.InvokeEach(value);
        _added.InvokeEach(value);
    }

    void IWirable.Wire(WiredCall call) => _wired += call.Invoke;
}
