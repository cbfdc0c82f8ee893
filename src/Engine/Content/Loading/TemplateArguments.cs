/*
 * Replaces parameters in a template's content with the values given at one use. The constructor
 * enters the declared defaults first, since they also decide which keys may be given, then
 * overwrites them and checks the required ones. Apply walks maps and lists recursively and builds
 * new ones, leaving the template itself unchanged for its next use. Keys are not replaced, and a
 * value put in place is not searched for parameters again.
 */
using System.Text.RegularExpressions;

namespace FalseFloor.Engine;

/// <summary>The values of a template's parameters at one use. It puts them in place of "$name" and "${name}".</summary>
sealed partial class TemplateArguments
{
    public const string ParamsKey = "params";
    const string Required = "required";

    readonly Dictionary<string, ContentNode> _values = [];

    public TemplateArguments(ContentMap template, IEnumerable<ContentEntry> given, ContentPlace use)
    {
        var parameters = template[ParamsKey]?.Map.Entries ?? [];
        foreach (var (name, fallback, place) in parameters)
            _values[name] = ObjectExpander.IsObjectKey(name) ? throw place.Error($"'{name}' cannot be a parameter's name.") : fallback;

        foreach (var (name, value, place) in given)
        {
            if (!_values.ContainsKey(name))
                throw place.Error($"Unknown key '{name}'. The template's parameters: {string.Join(", ", _values.Keys)}.");
            _values[name] = value;
        }

        foreach (var (name, fallback, _) in parameters)
        {
            // Nodes compare by reference, so this finds only a default that was not overwritten; a
            // use that gives the word "required" itself passes.
            if (_values[name] == fallback && fallback is ContentScalar { Text: Required })
                throw use.Error($"The template needs '{name}'.");
        }
    }

    public ContentMap Apply(ContentMap map) => new(map.Place, map.Entries.SelectMany(Apply));

    IEnumerable<ContentEntry> Apply(ContentEntry entry)
    {
        // An empty parameter leaves the key unset, so that the component's own default holds.
        var value = Apply(entry.Value);
        // An entry that the template itself wrote empty is kept; only one that became empty
        // through a parameter is dropped.
        bool unset = value.IsNull && !entry.Value.IsNull && !ObjectExpander.IsCondition(entry.Key);
        return unset ? [] : [entry with { Value = value }];
    }

    /// <summary>
    /// A whole value such as "$items" is replaced by the node, so it may be a list or a map.
    /// "${name}" inside text needs a single value. Text such as "$5" matches neither pattern and
    /// stays as written.
    /// </summary>
    ContentNode Apply(ContentNode node) => node switch
    {
        ContentMap map => Apply(map),
        ContentList list => new ContentList(list.Place, list.Items.Select(Apply)),
        _ when !node.Text.Contains('$') => node,
        _ when WholeValue().IsMatch(node.Text) => ValueOf(node.Text[1..], node),
        _ => new ContentScalar(node.Place, WithinText().Replace(node.Text, match => ValueOf(match.Groups[1].Value, node).Text)),
    };

    ContentNode ValueOf(string name, ContentNode use) =>
        _values.GetValueOrDefault(name) ?? throw use.Error($"The template has no parameter '{name}'.");

    [GeneratedRegex(@"^\$[a-z]\w*$")]
    private static partial Regex WholeValue();

    [GeneratedRegex(@"\$\{(\w+)\}")]
    private static partial Regex WithinText();
}
