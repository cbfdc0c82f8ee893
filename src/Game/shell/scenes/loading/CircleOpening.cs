namespace KestrineGames.Utils;

/// <summary>Covers the whole screen except for a round opening as wide as its own box.</summary>
public sealed class CircleOpening : Graphic
{
    [Field] Color _rimColor = Color.Violet;
    [Field] float _rimWidth = 22;

    protected override bool AddLook(ref LookHash look)
    {
        look.Add(RectTransform.Rect);
        look.Add(Color);
        look.Add(_rimColor);
        look.Add(_rimWidth);
        return true;
    }

    protected override void Draw(Painter painter)
    {
        var box = RectTransform.Rect;
        float radius = box.Width / 2;
        if (radius > 0)
            painter.ClipCircle(box.Center, radius, inverse: true);

        painter.Fill(Color);
        painter.FillCircle(box.Center, radius + MathF.Min(radius, _rimWidth), _rimColor);
    }
}
