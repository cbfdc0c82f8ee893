/*
 * Holds a colour as four floats and turns content text into one. FromContent calls TryParse, which
 * looks the first word up among the palette names, then tries it as hex, and lets an optional
 * second word set the alpha. No channel is clamped, so arithmetic can leave the 0 to 1 range.
 */
using System.Globalization;

namespace FalseFloor.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f) : IContentValue<Color>
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Ink = FromRgb(0x241B3A);
    public static readonly Color Violet = FromRgb(0x5B4B8A);
    public static readonly Color Teal = FromRgb(0x1FB5A5);
    public static readonly Color Coral = FromRgb(0xF0544F);
    public static readonly Color Gold = FromRgb(0xFFC145);
    public static readonly Color Cream = FromRgb(0xFFF4DC);

    /// <summary>
    /// Shifting binds tighter than masking, so each channel is moved down and then cut to 8 bits;
    /// bits above the lowest 24 are ignored. 0xFFC145 gives 255, 193 and 69, each over 255.
    /// </summary>
    public static Color FromRgb(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Blends without clamping, so that an overshooting ease carries through.</summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    /// <summary>Reads "#RRGGBB", "#RRGGBBAA" or a palette name, optionally followed by a space and an alpha.</summary>
    public static bool TryParse(string text, out Color color)
    {
        var words = text.Split(' ', 2);
        var opaque = Named(words[0]) ?? FromHex(words[0]);
        color = opaque.GetValueOrDefault();
        if (opaque is null || words.Length == 1)
            return opaque is not null;

        // This alpha replaces the one from "#RRGGBBAA" rather than scaling it, and its range is
        // not checked. A trailing space leaves an empty word here, which fails.
        bool hasAlpha = float.TryParse(words[1], CultureInfo.InvariantCulture, out float alpha);
        color = color.WithAlpha(alpha);
        return hasAlpha;
    }

    public static Color FromContent(ContentNode node) => TryParse(node.Text, out var color)
        ? color
        : throw node.Error($"'{node.Text}' is not a colour. Write \"#RRGGBB\" or a palette name such as ink.");

    static Color? Named(string name) => name switch
    {
        "white" => White,
        "black" => Black,
        "clear" => Clear,
        "ink" => Ink,
        "violet" => Violet,
        "teal" => Teal,
        "coral" => Coral,
        "gold" => Gold,
        "cream" => Cream,
        _ => null,
    };

    static Color? FromHex(string text)
    {
        if (text is not ['#', ..] || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, null, out uint value))
            return null;

        // The length counts the '#'. For "#FF000080" the shift leaves 0xFF0000, and the low byte
        // gives an alpha of 128/255, about 0.5.
        return text.Length switch
        {
            7 => FromRgb(value),
            9 => FromRgb(value >> 8).WithAlpha((value & 255) / 255f),
            _ => null,
        };
    }
}
