namespace FalseFloor.Engine;

/// <summary>What the canvas groups on and above an object add up to.</summary>
readonly record struct GroupEffect(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static GroupEffect On(Transform? transform) =>
        transform is null ? new(1, true, true) : On(transform.Parent).With(transform.GameObject);

    public GroupEffect With(GameObject widget) => widget.GetComponent<CanvasGroup>() is { Enabled: true } group
        ? new(Alpha * Maths.Clamp01(group.Alpha), Interactable && group.Interactable, BlocksRaycasts && group.BlocksRaycasts)
        : this;
}
