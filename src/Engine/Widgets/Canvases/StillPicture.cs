namespace FalseFloor.Engine;

/// <summary>
/// Keeps a picture of the full-screen scenery below it, since scaling and tinting large layers in every frame is far too slow
/// without a graphics card. The picture is made again when a box, colour or sprite in it changes.
/// </summary>
public sealed class StillPicture : Component
{
    RenderTexture? _picture;
    int _madeFrom;

    /// <summary>Whether no pixel of the picture lets what lies below show through, as when a sky and a ground fill the screen.</summary>
    bool _solid;

    /// <summary>False, and nothing is drawn, while its box is not exactly the screen, as during an animation.</summary>
    internal bool TryDraw(Painter painter)
    {
        var onScreen = RectTransform.Rect.Transformed(painter.Matrix);
        if (onScreen.Min.Length() > 1 || Vector2.Distance(onScreen.Max, painter.Size) > 1)
            return false;

        int fingerprint = HashCode.Combine(painter.Size, FingerprintOf(Transform));
        if (_picture is null || fingerprint != _madeFrom)
        {
            _picture?.Dispose();
            _picture = new RenderTexture(painter.Size);
            _picture.Paint(Paint);
            _madeFrom = fingerprint;
            _solid = Skia.AreOpaque(_picture.Pixels);
        }

        painter.Blit(_picture.Sprite.ImageAt(1), new Rect(default, painter.Size), solid: _solid);
        return true;
    }

    protected override void OnDisable()
    {
        _picture?.Dispose();
        _picture = null;
    }

    static int FingerprintOf(Transform node)
    {
        var graphic = node.GameObject.Parts.Graphics is [var first, ..] ? first : null;
        int hash = HashCode.Combine(
            node.GameObject.ActiveSelf, (node as RectTransform)?.WorldRect, graphic?.Color, (graphic as Image)?.Sprite,
            (graphic as GradientFill)?.Bottom);
        for (int i = 0; i < node.Children.Count; i++)
            hash = HashCode.Combine(hash, FingerprintOf(node.Children[i]));
        return hash;
    }

    void Paint(Painter painter)
    {
        ScreenCanvases.EnterCanvasSpace(painter);
        new CanvasDrawing(painter, ringed: null).DrawChildren(RectTransform, painter.Matrix, alpha: 1, clip: null);
    }
}
