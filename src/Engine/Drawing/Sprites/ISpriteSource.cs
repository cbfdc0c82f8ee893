using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>Where a <see cref="Sprite"/> gets its pixels.</summary>
interface ISpriteSource
{
    Vector2 Size { get; }

    /// <summary>False for pixels that change after they are first drawn, which no copy may keep.</summary>
    bool IsStill => true;

    SKImage ImageAt(float scale);

    /// <summary>Readies whatever <see cref="DrawOnce"/> needs, so that after this it may be called on any thread.</summary>
    void PrepareToDraw() { }

    void DrawOnce(SKCanvas canvas, Vector2 size) =>
        canvas.DrawImage(ImageAt(size.X / Size.X), new SKRect(0, 0, size.X, size.Y), new SKSamplingOptions(SKFilterMode.Linear));
}
