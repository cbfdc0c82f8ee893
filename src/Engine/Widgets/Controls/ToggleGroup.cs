namespace FalseFloor.Engine;

/// <summary>Keeps at most one of the toggles that name it switched on.</summary>
public sealed class ToggleGroup : Component
{
    Toggle? _chosen;

    /// <summary>Whether the player may switch the chosen toggle off again.</summary>
    [Field] public bool AllowSwitchOff { get; set; }

    public Toggle? Chosen => _chosen is { IsDestroyed: false, IsOn: true } ? _chosen : null;

    internal void Choose(Toggle toggle)
    {
        var previous = Chosen;
        _chosen = toggle;
        if (previous is not null && previous != toggle)
            previous.IsOn = false;
    }
}
