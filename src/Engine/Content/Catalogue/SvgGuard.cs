using System.Text.RegularExpressions;
using System.Xml;

namespace FalseFloor.Engine;

/// <summary>Refuses a downloaded picture that refers to another file or address, which drawing it would go and read.</summary>
static partial class SvgGuard
{
    public const string Extension = ".svg";

    public static void RequireSelfContained(ContentFile file)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(file.ReadText()), new() { DtdProcessing = DtdProcessing.Prohibit });
            while (reader.Read())
            {
                do
                {
                    if (ReachesOut(reader))
                        throw file.Error("A downloaded picture may not refer to anything outside itself.");
                }
                while (reader.MoveToNextAttribute());
            }
        }
        catch (XmlException exception)
        {
            throw file.Error(exception.Message);
        }
    }

    // Style sheets have too many ways to spell an address, and our pictures do without them.
    static bool ReachesOut(XmlReader node) => node.NodeType == XmlNodeType.ProcessingInstruction
        || (node.NodeType == XmlNodeType.Element && node.LocalName is "style" or "script")
        || (node.LocalName == "href" && !node.Value.StartsWith('#'))
        || OutsideUrl().IsMatch(node.Value);

    [GeneratedRegex(@"url\((?!#)|\\", RegexOptions.IgnoreCase)]
    private static partial Regex OutsideUrl();
}
