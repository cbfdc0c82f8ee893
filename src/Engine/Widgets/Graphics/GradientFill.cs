namespace FalseFloor.Engine;

/// <summary>Fills its box with a blend from its colour at the top to another at the bottom.</summary>
public sealed class GradientFill : Graphic
{
    [Field] public Color Bottom { get; set; } = Color.Ink;

    protected override void Draw(Painter painter) => painter.FillGradient(RectTransform.Rect, Bottom, Color);
}
