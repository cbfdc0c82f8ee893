namespace FalseFloor.Kit;

/// <summary>A button as abilities see it. A press is seen for exactly one frame, whenever in a frame it was made.</summary>
public sealed class InputButton(PlayerButton id)
{
    bool _pressPending;

    public InputAction? Action { get; } = Input.FindAction(id.ToString());
    public bool IsDown { get; private set; }
    public bool IsHeld { get; private set; }

    public void TriggerButtonDown() => _pressPending = IsHeld = true;

    public void TriggerButtonUp() => IsHeld = false;

    internal void BeginFrame() => (IsDown, _pressPending) = (_pressPending, false);
}
