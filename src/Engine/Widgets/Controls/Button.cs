namespace FalseFloor.Engine;

/// <summary>Raises an event when it is clicked, or pressed by key while it has the focus.</summary>
public sealed class Button : Selectable
{
    /// <summary>Raised for every button before its own event, for the tap sound.</summary>
    public static event Action<Button>? AnyPressed;

    [Field] public WiredEvent OnClick { get; } = new();

    protected override void Activate()
    {
        AnyPressed.InvokeEach(this);
        OnClick.Invoke();
    }
}
