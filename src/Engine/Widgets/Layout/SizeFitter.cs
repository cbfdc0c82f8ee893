namespace FalseFloor.Engine;

/// <summary>Sizes its widget to the layout, text or picture on the same object.</summary>
[RunOrder(LayoutGroup.Order - 1)]
public sealed class SizeFitter : Component
{
    [Field] public bool Width { get; set; }
    [Field] public bool Height { get; set; }
    [Field] public Vector2 Min { get; set; }
    [Field] public Vector2 Max { get; set; } = new(float.MaxValue);

    /// <summary>Fits now, for code that cannot wait for the end of the frame.</summary>
    public void Fit()
    {
        var source = GetComponent<LayoutGroup>() ?? GetComponent<IPreferredSize>();
        if (source is null)
            return;

        // The width goes first, since the height of a wrapping text depends on it.
        var box = RectTransform;
        if (Width)
            box.Size = box.Size with { X = Math.Clamp(source.PreferredSize.X, Min.X, Max.X) };
        if (Height)
            box.Size = box.Size with { Y = Math.Clamp(source.PreferredSize.Y, Min.Y, Max.Y) };
    }

    protected override void LateUpdate() => Fit();
}
