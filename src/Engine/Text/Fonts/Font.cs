using System.Text;

namespace FalseFloor.Engine;

/// <summary>A typeface in two weights, and the faces that stand in, in order, for characters that it lacks.</summary>
[AssetFolder("fonts/families", ".yaml")]
public sealed class Font : Asset
{
    const string DefaultAddress = "Default";

    static Font? s_default;

    FontFace _regular = null!;
    FontFace _heavy = null!;
    FontFace[] _fallbacks = [];

    Font() { }

    public static Font Default => s_default ??= Resources.Load<Font>(DefaultAddress);

    /// <summary>The first face that has the character; the main face, which draws an empty box, if none has.</summary>
    internal FontFace FaceFor(Rune character, FontWeight weight)
    {
        var main = weight == FontWeight.Heavy ? _heavy : _regular;
        if (main.Has(character))
            return main;

        foreach (var face in _fallbacks)
        {
            if (face.Has(character))
                return face;
        }
        return main;
    }

    protected override void Read(ContentFile file)
    {
        var map = file.Root.Map;
        _regular = FontFace.Named(map.Require("regular"));
        _heavy = FontFace.Named(map.Require("heavy"));
        _fallbacks = [.. map.Require("fallbacks").Items.Select(FontFace.Named)];
    }
}
