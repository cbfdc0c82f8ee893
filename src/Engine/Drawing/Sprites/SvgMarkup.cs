/*
 * Reads an SVG's bytes in two ways: construction takes only the root's attributes, while each
 * Flatten loads the whole tree and rewrites its links. Flatten and Embed call each other through
 * FromFile, so a linked SVG is flattened first and then goes into its parent as base64 text.
 * Broken XML, bad numbers and missing pictures surface as ContentException with the path in front.
 */
using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace FalseFloor.Engine;

/// <summary>The text of an SVG, and what its root says about size, pivot and borders.</summary>
sealed class SvgMarkup
{
    const int MaxNesting = 8;
    const string EmbeddedPng = "data:image/png;base64,";

    readonly byte[] _bytes;
    readonly string _path;
    readonly ContentFolder? _content;

    SvgMarkup(byte[] bytes, string path, ContentFolder? content)
    {
        (_bytes, _path, _content) = (bytes, path, content);
        // The fields above must be set first, since Parse reads _bytes and Error reads _path.
        var (box, pivot, slice) = Parse(reader => (
            Numbers(reader, "viewBox", 4) ?? throw Error("The root needs a viewBox."),
            Numbers(reader, "data-pivot", 2) ?? [0.5f, 0.5f],
            Numbers(reader, "data-slice", 4) ?? [0, 0, 0, 0]));

        // Only width and height count: "0 0 32 16" gives a Size of 32 by 16.
        Size = box[2] > 0 && box[3] > 0 ? new Vector2(box[2], box[3]) : throw Error("The viewBox is empty.");
        Pivot = new Vector2(pivot[0], pivot[1]);
        Border = new SpriteBorder(slice[0], slice[1], slice[2], slice[3]);
    }

    public Vector2 Size { get; }
    public Vector2 Pivot { get; }
    public SpriteBorder Border { get; }

    public static SvgMarkup FromFile(ContentFile file, ContentFolder content) => new(file.ReadBytes(), file.RelativePath, content);

    public static SvgMarkup FromBytes(byte[] bytes, string name) => new(bytes, name, content: null);

    /// <summary>The document with the pictures it refers to embedded, so that drawing it opens no file and no address.</summary>
    public string Flatten(int depth = 0)
    {
        // The outermost call has depth 0, so depths 0 to 8 pass and a picture that links to itself
        // stops at 9.
        if (depth > MaxNesting)
            throw Error("The picture contains itself.");

        var root = Parse(XElement.Load);
        root.SetAttributeValue("width", Size.X);
        root.SetAttributeValue("height", Size.Y);
        // Comparing the local name catches both href and xlink:href. Links that start with # point
        // into the same document and stay.
        foreach (var link in root.DescendantsAndSelf().Attributes().Where(attribute => attribute.Name.LocalName == "href"))
        {
            if (!link.Value.StartsWith('#') && !link.Value.StartsWith(EmbeddedPng, StringComparison.Ordinal))
                link.Value = Embed(link.Value, depth);
        }
        return root.ToString(SaveOptions.DisableFormatting);
    }

    public ContentException Error(string message) => new($"{_path}: {message}");

    string Embed(string href, int depth)
    {
        // Markup from FromBytes has no content folder, so a link that needs embedding throws here.
        var file = _content?.Find(Resolve(href)) ?? throw Error($"There is no picture '{href}'.");
        if (href.EndsWith(".png", StringComparison.Ordinal))
            return EmbeddedPng + Convert.ToBase64String(file.ReadBytes());

        string inner = FromFile(file, _content).Flatten(depth + 1);
        return "data:image/svg+xml;base64," + Convert.ToBase64String(Encoding.UTF8.GetBytes(inner));
    }

    string Resolve(string href)
    {
        // Links are relative to the folder of this file: from "ui/icons/a.svg", "../b.png" drops
        // "icons" and gives "ui/b.png".
        var segments = _path.Split('/')[..^1].ToList();
        foreach (string segment in href.Split('/'))
        {
            if (segment == ".." && segments.Count > 0)
                segments.RemoveAt(segments.Count - 1);
            else if (segment != ".")
                segments.Add(segment);
        }
        return string.Join('/', segments);
    }

    T Parse<T>(Func<XmlReader, T> read)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(_bytes));
            reader.MoveToContent();
            return read(reader);
        }
        catch (XmlException exception)
        {
            throw new ContentException($"{_path}:{exception.LineNumber}: {exception.Message}");
        }
    }

    float[]? Numbers(XmlReader reader, string attribute, int count)
    {
        // A missing attribute gives null, so the caller picks a default; one that is present but
        // malformed throws.
        if (reader.GetAttribute(attribute)?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) is not { } words)
            return null;

        // A word that is no number becomes NaN, which the finite check below rejects together with
        // infinities.
        float[] numbers = [.. words.Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out float n) ? n : float.NaN)];
        return numbers.Length == count && numbers.All(float.IsFinite) ? numbers : throw Error($"{attribute} needs {count} numbers.");
    }
}
