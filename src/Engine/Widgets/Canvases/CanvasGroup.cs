namespace FalseFloor.Engine;

/// <summary>Fades, disables or lets the pointer through a widget together with everything below it.</summary>
public sealed class CanvasGroup : Component
{
    [Field] public float Alpha { get; set; } = 1;
    [Field] public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer and the keys pass through as if nothing were there.</summary>
    [Field] public bool BlocksRaycasts { get; set; } = true;
}
