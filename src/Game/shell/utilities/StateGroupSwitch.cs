namespace KestrineGames.Utils;

/// <summary>One state of a screen: the objects that it shows, and those that it hides when it comes on.</summary>
public sealed class StateGroupSwitch : Component
{
    [Field] List<GameObject> _activeObjects = [];
    [Field] List<GameObject> _deactiveObjects = [];
    [Field] WiredEvent _onActive = new();

    public void ToggleActive(bool active)
    {
        foreach (var shown in _activeObjects)
            shown.SetActive(active);
        if (!active)
            return;

        foreach (var hidden in _deactiveObjects)
            hidden.SetActive(false);
        _onActive.Invoke();
    }
}
