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
        look.Add(RectTransform.Rect);
        look.Add(Color);
        look.Add(_span);
        look.Add(_center);
        look.Add(Transform.LocalToWorld);
        return Renderer.AddLooks(ref look, Renderers);
    }

    /// <summary>Around its renderers, wherever they reach; null while one of them may draw anywhere.</summary>
    protected internal override Rect? DrawnBox
    {
        get
        {
            if (!TryFindView(out var view))
                return RectTransform.Rect;

            var drawn = RectTransform.Rect;
            foreach (var renderer in Renderers)
            {
                if (renderer.WorldBounds is not { } bounds)
                    return null;
                drawn = FrameItems.Union(drawn, bounds.Transformed(view));
            }
            return drawn;
        }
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

    /// <summary>From the space that its renderers are placed in to its own, as <see cref="Draw"/> enters it step by step.</summary>
    bool TryFindView(out Matrix3x2 view)
    {
        if (!Matrix3x2.Invert(Transform.LocalToWorld, out var toLocal))
        {
            view = default;
            return false;
        }

        var box = RectTransform.Rect;
        view = toLocal * Matrix3x2.CreateTranslation(-box.Center) * Matrix3x2.CreateTranslation(-_center)
            * Matrix3x2.CreateScale(MathF.Min(box.Width, box.Height) / _span) * Matrix3x2.CreateTranslation(box.Center);
        return true;
    }
}
