/*
 * Builds content nodes from the parser's stream of events. Read turns the parser's exceptions into
 * content errors that name a place. ReadNode takes one event and, for a list or a map, hands over
 * to ReadList or ReadMap, which call it again for what they hold. All share the parser's position,
 * so each must consume its node up to and including the closing event, or the next read starts in
 * the wrong place.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace FalseFloor.Engine;

/// <summary>Turns YAML text into content nodes. Anchors are left out: templates are how content is reused.</summary>
sealed class YamlReader(IParser parser, string fileName, int firstLine)
{
    /// <summary>
    /// Bounds the recursion, so that deep nesting gives a content error before it can exhaust the
    /// stack. The root has depth 0.
    /// </summary>
    const int MaxDepth = 100;

    public static ContentNode Read(string yaml, string fileName, int firstLine)
    {
        var parser = new Parser(new StringReader(yaml));
        var reader = new YamlReader(parser, fileName, firstLine);
        try
        {
            return reader.ReadDocument();
        }
        catch (YamlException exception)
        {
            throw reader.PlaceOf(exception.Start).Error(exception.Message);
        }
        catch (InvalidOperationException)
        {
            // The parser's way of reporting some unclosed brackets.
            throw reader.PlaceOf(parser.Current?.Start ?? Mark.Empty).Error("This is not valid YAML.");
        }
    }

    ContentNode ReadDocument()
    {
        parser.Consume<StreamStart>();
        // Text without a document, such as an empty file, reads as an empty value.
        if (!parser.TryConsume<DocumentStart>(out _))
            return new ContentScalar(new(fileName, firstLine), null);

        var root = ReadNode(0);
        parser.Consume<DocumentEnd>();
        // A second document in the same text fails here.
        parser.Consume<StreamEnd>();
        return root;
    }

    ContentNode ReadNode(int depth)
    {
        var start = parser.Consume<ParsingEvent>();
        var place = PlaceOf(start.Start);
        // Only a plain empty value or "~" is null; in quotes, both stay text.
        return start switch
        {
            _ when depth > MaxDepth => throw place.Error("Values are nested too deeply."),
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" } => new ContentScalar(place, null),
            Scalar scalar => new ContentScalar(place, scalar.Value),
            SequenceStart => ReadList(place, depth + 1),
            MappingStart => ReadMap(place, depth + 1),
            _ => throw place.Error("Aliases are not supported; use a template."),
        };
    }

    ContentList ReadList(ContentPlace place, int depth)
    {
        var items = new List<ContentNode>();
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode(depth));
        return new ContentList(place, items);
    }

    ContentMap ReadMap(ContentPlace place, int depth)
    {
        var entries = new List<ContentEntry>();
        var keys = new HashSet<string>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode(depth);
            // A list or map as a key throws here, since it has no text.
            if (!keys.Add(key.Text))
                throw key.Error($"'{key.Text}' is written twice.");
            entries.Add(new(key.Text, ReadNode(depth), key.Place));
        }
        return new ContentMap(place, entries);
    }

    ContentPlace PlaceOf(Mark mark) => new(fileName, firstLine + (int)mark.Line - 1);
}
