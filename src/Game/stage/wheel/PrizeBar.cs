/*
 * Paints the slots as rounded boxes over an ink backing. SpanOf gives each slot's shares of the
 * range and XOf maps them onto the rectangle, for boxes and labels alike.
 */
namespace KestrineGames.Utils;

/// <summary>The slots of a <see cref="LuckyPrizeWheel"/>, side by side from left to right.</summary>
public sealed class PrizeBar : PrizeWheelFace
{
    const float Radius = 22;

    protected override Vector2 LabelPosition(float share) => new(XOf(share), RectTransform.Rect.Center.Y);

    protected override void Draw(Painter painter)
    {
        var bar = RectTransform.Rect;
        painter.FillRoundedRect(bar.Grown(Outline), Radius + Outline, Color.Ink);
        for (int slot = 0; slot < Wheel.Slots.Count; slot++)
        {
            var (from, to) = SpanOf(slot);
            // Half an outline comes off each side, so neighbours stand 6 apart and the backing
            // shows between them.
            var box = new Rect(new(XOf(from) + Outline / 2, bar.Bottom), new(XOf(to) - Outline / 2, bar.Top));
            painter.FillRoundedRect(box, Radius, ColorOf(slot));
        }
    }

    float XOf(float share) => float.Lerp(RectTransform.Rect.Left, RectTransform.Rect.Right, share);
}
