using System.Text;
using HarfBuzzSharp;
using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>One font file. It is opened only when a text first asks it for a character, and then stays open.</summary>
[ProcessWide]
sealed class FontFace
{
    /// <summary>The size at which glyphs are kept. Drawing scales them, so one set serves every size of text.</summary>
    public const float GlyphSize = 64;

    const int ShapingUnitsPerEm = 1000;

    // Enough for the letters and figures of a language, so that a new one, such as the first 4 of a countdown, does not also
    // grow the table in the frame that draws it.
    const int GlyphRoom = 128;

    static readonly Dictionary<string, FontFace> s_byPath = [];
    static readonly MadeElsewhere<(FontFace Face, ushort Glyph), SKTextBlob?> s_glyphMaker =
        new(static wanted => wanted.Face.Build(wanted.Glyph), "Glyphs");

    readonly Dictionary<ushort, SKTextBlob?> _glyphs = new(GlyphRoom);
    readonly string _path;
    HarfBuzzSharp.Font? _shaper;
    SKFont? _outlines;

    FontFace(string path) => _path = path;

    HarfBuzzSharp.Font Shaper => _shaper ??= OpenShaper();

    SKFont Outlines => _outlines ??= new SKFont(SKTypeface.FromFile(_path), GlyphSize)
    {
        // Text moves and scales, and would jitter if it were fitted to the pixel grid.
        Hinting = SKFontHinting.None,
        Subpixel = true,
        BaselineSnap = false,
        LinearMetrics = true,
        Edging = SKFontEdging.Antialias,
    };

    /// <summary>The font at <see cref="GlyphSize"/>, from which the glyphs are made.</summary>
    public SKFont Font => Outlines;

    public static FontFace Named(ContentNode fileName)
    {
        var file = Resources.Content.Find($"fonts/{fileName.Text}") ?? throw fileName.Error($"There is no font file '{fileName.Text}'.");
        if (!s_byPath.TryGetValue(file.FullPath, out var face))
            s_byPath[file.FullPath] = face = new FontFace(file.FullPath);
        return face;
    }

    public static float ToEm(int shapingUnits) => (float)shapingUnits / ShapingUnitsPerEm;

    public bool Has(Rune character) => Shaper.TryGetNominalGlyph(character.Value, out _);

    public void Shape(HarfBuzzSharp.Buffer buffer) => Shaper.Shape(buffer);

    /// <summary>One glyph, ready to draw with its origin on the baseline. A new one is made elsewhere, and waited for.</summary>
    public SKTextBlob? Drawable(ushort glyph)
    {
        if (!_glyphs.TryGetValue(glyph, out var blob))
            _glyphs[glyph] = blob = s_glyphMaker.Make((this, glyph));
        return blob;
    }

    SKTextBlob? Build(ushort glyph)
    {
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun([glyph], Outlines, [SKPoint.Empty]);
        return builder.Build();
    }

    HarfBuzzSharp.Font OpenShaper()
    {
        using var blob = Blob.FromFile(_path);
        using var face = new Face(blob, 0);
        var font = new HarfBuzzSharp.Font(face);
        font.SetScale(ShapingUnitsPerEm, ShapingUnitsPerEm);
        return font;
    }
}
