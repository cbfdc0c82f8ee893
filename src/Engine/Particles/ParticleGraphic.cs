namespace FalseFloor.Engine;

/// <summary>Draws the <see cref="ParticleSystem"/> of its object among the widgets. The system adds it by itself.</summary>
sealed class ParticleGraphic : Graphic
{
    protected internal override bool AddLook(ref LookHash look)
    {
        look.Add(Color);
        return GetComponent<ParticleSystem>() is not { } system || system.AddCanvasLook(ref look);
    }

    protected internal override Rect? DrawnBox =>
        GetComponent<ParticleSystem>() is { } system ? system.CanvasBounds().Transformed(Matrix3x2.CreateScale(Sprite.PixelsPerUnit)) : RectTransform.Rect;

    protected override void Draw(Painter painter)
    {
        painter.Scale(Sprite.PixelsPerUnit);
        painter.Alpha *= Alpha;
        GetComponent<ParticleSystem>()?.DrawParticles(painter);
    }
}
