namespace FalseFloor.Engine;

/// <summary>
/// Draws the renderers below it inside its box, in place of the cameras, so that a thing made for the world can stand on a screen.
/// Its colour's alpha fades them.
/// </summary>
public sealed class RendererView : Graphic
{
    /// <summary>The side of the square that is fitted into the box, in world units. What lies outside it is still drawn.</summary>
    [Field] float _span = 1;

    /// <summary>The point, in the space of its children, that is shown in the middle of the box.</summary>
    [Field] Vector2 _center;

    internal List<Renderer> Renderers { get; } = [];

    protected internal override bool AddLook(ref LookHash look)
    {
        look.Add(RectTransform.Rect.Min);
        look.Add(RectTransform.Rect.Max);
        look.Add(Color);
        look.Add(_span);
        look.Add(_center);
        look.Add(Transform.LocalToWorld);
        return Renderer.AddLooks(ref look, Renderers);
    }

    protected override void Draw(Painter painter)
    {
        if (!Matrix3x2.Invert(Transform.LocalToWorld, out var toLocal))
            return;

        var box = RectTransform.Rect;
        painter.Alpha *= Alpha;
        painter.Translate(box.Center);
        painter.Scale(MathF.Min(box.Width, box.Height) / _span);
        painter.Translate(-_center);
        painter.Transform(toLocal * Matrix3x2.CreateTranslation(-box.Center));
        Renderer.Draw(painter, Renderers, LayerMask.All);
    }
}
