namespace FalseFloor.Engine;

/// <summary>
/// Draws the <see cref="ParticleSystem"/> of its object among the widgets, as many items of the frame as the system keeps
/// particles in the air. The system adds it by itself.
/// </summary>
sealed class ParticleGraphic : Graphic
{
    ParticleSystem? System => GameObject.Parts.Particles;

    protected internal override int Pieces => System?.CanvasPieces ?? 1;

    /// <summary>Each particle's sprite lies within its box.</summary>
    protected internal override float Reach => 0;

    protected internal override bool AddLook(ref LookHash look)
    {
        look.Add(Color);
        return System is not { } system || system.AddCanvasLook(ref look);
    }

    protected internal override bool AddLook(ref LookHash look, int piece)
    {
        look.Add(Color);
        return System is not { } system || system.AddCanvasLook(ref look, piece);
    }

    protected internal override Rect? DrawnBox =>
        System is { } system ? system.CanvasBounds().Transformed(Matrix3x2.CreateScale(Sprite.PixelsPerUnit)) : RectTransform.Rect;

    protected internal override Rect? DrawnBoxOf(int piece) =>
        System is { } system ? system.CanvasBounds(piece).Transformed(Matrix3x2.CreateScale(Sprite.PixelsPerUnit)) : RectTransform.Rect;

    protected override void Draw(Painter painter)
    {
        painter.Scale(Sprite.PixelsPerUnit);
        painter.Alpha *= Alpha;
        System?.DrawParticles(painter);
    }

    protected override void Draw(Painter painter, int piece)
    {
        painter.Scale(Sprite.PixelsPerUnit);
        painter.Alpha *= Alpha;
        System?.DrawParticles(painter, piece);
    }
}
