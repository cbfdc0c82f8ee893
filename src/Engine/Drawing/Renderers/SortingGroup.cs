namespace FalseFloor.Engine;

/// <summary>Sorts the renderers below it as one, so that nothing comes between the parts of a figure. Groups do not nest.</summary>
public sealed class SortingGroup : Component
{
    [Field] public int SortingOrder { get; set; }

    internal int Serial { get; } = Renderer.TakeSerial();
}
