/*
 * Separates colour tags from the text to be shown. Read replaces any earlier result, and when it
 * strips tags, each character kept in Plain gets one entry in _colors, so both share indices. A
 * stack of open tags lets the innermost colour win and brings back the outer one on closing.
 */
using System.Text;

namespace FalseFloor.Engine;

/// <summary>A text with its colour tags taken out. Whatever is not a well-formed tag stays, and is shown as written.</summary>
sealed class Markup
{
    const string Opening = "<color=";
    const string Closing = "</color>";

    readonly List<Color?> _colors = [];

    public string Plain { get; private set; } = "";

    /// <summary>The colour that a tag gives to a character of <see cref="Plain"/>.</summary>
    public Color? ColorAt(int index) => index < _colors.Count ? _colors[index] : null;

    public void Read(string text, bool hasTags)
    {
        // Stays empty for a text without tags, so ColorAt then gives null throughout.
        _colors.Clear();
        Plain = hasTags && text.Contains(Opening, StringComparison.Ordinal) ? StripTags(text) : text;
    }

    string StripTags(string text)
    {
        var plain = new StringBuilder();
        var open = new Stack<Color>();
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            if (TryReadOpening(rest, out var color, out int length))
            {
                open.Push(color);
                rest = rest[length..];
            }
            else if (rest.StartsWith(Closing) && open.TryPop(out _))
            {
                rest = rest[Closing.Length..];
            }
            else
            {
                plain.Append(rest[0]);
                _colors.Add(open.Count > 0 ? open.Peek() : null);
                rest = rest[1..];
            }
        }
        return plain.ToString();
    }

    static bool TryReadOpening(ReadOnlySpan<char> text, out Color color, out int length)
    {
        color = default;
        // Without a '>', IndexOf gives -1, so length is 0 and the text is kept. With '>' at index
        // 10, length is 11 and the colour is read from 7 up to 10.
        length = text.StartsWith(Opening) ? text.IndexOf('>') + 1 : 0;
        return length > 0 && Color.TryParse(text[Opening.Length..(length - 1)].Trim('"').ToString(), out color);
    }
}
