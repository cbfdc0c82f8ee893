/*
 * Paints the slots as sectors over a slightly larger ink fan, which shows as the rim. Sectors,
 * dividing lines and labels all take their direction from AngleOf, so they turn together when the
 * wheel's range changes.
 */
namespace KestrineGames.Utils;

/// <summary>The slots of a <see cref="LuckyWheelPartCircle"/>, fanned out about its pivot. The needle points up at angle 0.</summary>
public sealed class PrizeDial : PrizeWheelFace
{
    const float LabelReach = 0.74f;
    const float UpDegrees = 90;

    float Radius => RectTransform.Rect.Width / 2;

    protected override Vector2 LabelPosition(float share) => RimAt(share) * LabelReach;

    protected override void Draw(Painter painter)
    {
        Fan(painter, 0, 1, Radius + Outline, Color.Ink);
        for (int slot = 0; slot < Wheel.Slots.Count; slot++)
        {
            var (from, to) = SpanOf(slot);
            Fan(painter, from, to, Radius, ColorOf(slot));
            // Drawn once the sectors on both sides are painted, so neither covers it. Each slot
            // draws its starting edge, which leaves the last edge for after the loop.
            painter.DrawLine(Vector2.Zero, RimAt(from), Outline, Color.Ink);
        }
        painter.DrawLine(Vector2.Zero, RimAt(1), Outline, Color.Ink);
    }

    void Fan(Painter painter, float from, float to, float radius, Color color) =>
        painter.FillSector(Vector2.Zero, radius, AngleOf(from), AngleOf(to) - AngleOf(from), color);

    Vector2 RimAt(float share) => new Vector2(Radius + Outline / 2, 0).Rotated(AngleOf(share));

    /// <summary>
    /// With a range of 0 to 90, a share of 0.5 gives 90 + 45 = 135 degrees.
    /// </summary>
    float AngleOf(float share) => UpDegrees + float.Lerp(Wheel.GetWheelMinValue(), Wheel.GetWheelMaxValue(), share);
}
