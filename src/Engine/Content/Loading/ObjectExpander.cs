/*
 * Turns content nodes into a tree of drafts. ExpandEach drops objects whose conditions fail and
 * hands the others to Expand, which starts from an empty draft or a template's body and has Apply
 * lay the object's own keys on top. A template may itself use templates, so ExpandUse and
 * ExpandBody lead back to Expand. The innermost template is applied first, and whoever uses it can
 * override what it set.
 */
namespace FalseFloor.Engine;

/// <summary>Reads objects from content into drafts, expanding the templates they use and laying their overrides on top.</summary>
sealed class ObjectExpander
{
    const string Removed = "remove";

    /// <summary>
    /// The addresses being expanded at this moment, innermost on top. Meeting one of them again
    /// would mean endless recursion, whereas using a template twice side by side is fine because
    /// each is popped when done.
    /// </summary>
    readonly Stack<string> _templatesInUse = [];

    public static List<ObjectDraft> ExpandAll(ContentNode objects) => [.. new ObjectExpander().ExpandEach(objects)];

    /// <summary>Expands a template on its own, with the defaults of its parameters.</summary>
    public static ObjectDraft ExpandTemplate(ContentMap template, string defaultName) =>
        new ObjectExpander().ExpandBody(template, defaultName, [], template.Place);

    public static bool IsCondition(string key) => key is "if" or "unless";

    /// <summary>Whether a key describes the object itself, as opposed to being an argument for its template.</summary>
    public static bool IsObjectKey(string key) =>
        IsComponent(key) || IsCondition(key) || IsSetting(key) || key is "name" or "use" or "rect" or "children" or "set";

    static bool IsComponent(string key) => key is [>= 'A' and <= 'Z', ..];

    static bool IsSetting(string key) => key is "active" or "layer" or "tag" or "at" or "rotation" or "scale";

    /// <summary>
    /// Of several values, one that is neither empty nor "false" is enough; an empty list does not
    /// hold.
    /// </summary>
    static bool Holds(ContentNode condition) => condition.Flatten().Any(node => node is not ContentScalar { Text: "" or "false" });

    static bool IsWanted(ContentMap map) =>
        (map["if"] is not { } wanted || Holds(wanted)) && (map["unless"] is not { } unwanted || !Holds(unwanted));

    IEnumerable<ObjectDraft> ExpandEach(ContentNode objects) => objects.Flatten().Select(node => node.Map).Where(IsWanted).Select(Expand);

    ObjectDraft Expand(ContentMap map)
    {
        // Without a template there is nothing to receive arguments, so a key that does not
        // describe the object is an error.
        var draft = map["use"] is { } address
            ? ExpandUse(address, map.Entries.Where(entry => !IsObjectKey(entry.Key)))
            : new ObjectDraft(RejectArguments(map).Place);
        draft.Place = map.Place;
        Apply(map, draft);
        return draft;
    }

    ObjectDraft ExpandUse(ContentNode address, IEnumerable<ContentEntry> arguments)
    {
        var file = Resources.FileOf(typeof(Template), address.Text)
            ?? throw address.Error(Resources.DescribeMissing(typeof(Template), address.Text));
        if (_templatesInUse.Contains(address.Text))
            throw address.Error($"The template '{address.Text}' uses itself.");

        _templatesInUse.Push(address.Text);
        var draft = ExpandBody(file.Root.Map, Path.GetFileName(address.Text), arguments, address.Place);
        _templatesInUse.Pop();
        return draft;
    }

    ObjectDraft ExpandBody(ContentMap template, string defaultName, IEnumerable<ContentEntry> arguments, ContentPlace use)
    {
        // "slot" has to go before Expand, which would refuse it as unknown or pass it on as an
        // argument to an inner template.
        var body = new TemplateArguments(template, arguments, use).Apply(template.Without(TemplateArguments.ParamsKey, "slot"));
        var draft = Expand(body);
        // Replaces the name that an inner template left: if "Door" uses "Panel" and gives no name,
        // the result is "Door".
        draft.Name = body["name"]?.Text ?? defaultName;
        // Looked up in the expanded draft, so it may name a child that an inner template brought.
        // Without a "slot" here, the inner template's slot stays in force.
        if (template["slot"] is { } slot)
            draft.Slot = References.FindWithin(draft, slot.Text, slot.Place);
        return draft;
    }

    static ContentMap RejectArguments(ContentMap map) => map.Entries.Where(entry => !IsObjectKey(entry.Key)).ToList() is [var unknown, ..]
        ? throw unknown.Place.Error($"Unknown key '{unknown.Key}'.")
        : map;

    void Apply(ContentMap map, ObjectDraft draft)
    {
        foreach (var entry in map.Entries)
        {
            if (IsComponent(entry.Key))
                ApplyComponent(entry, draft);
            else if (IsSetting(entry.Key))
                draft.Settings[entry.Key] = entry.Value;
        }

        draft.Name = map["name"]?.Text ?? draft.Name;
        // Merges key by key: {a: 1, b: 2} under {b: 3} gives {a: 1, b: 3}.
        if (map["rect"]?.Map is { } rect)
            draft.Rect = rect.Entries.Aggregate(draft.Rect ?? rect, (merged, entry) => merged.With(entry.Key, entry.Value));

        // Runs before this map's own children are added, so its paths reach only what the
        // templates supplied.
        foreach (var (path, overrides, place) in map["set"]?.Map.Entries ?? [])
            ApplyToDescendant(overrides, References.FindWithin(draft, path, place));

        if (map["children"] is { } children)
        {
            foreach (var child in ExpandEach(children))
                (draft.Slot ?? draft).Add(child);
        }
    }

    /// <summary>
    /// The descendant's template is already expanded by now, so a new "use" or further arguments
    /// could have no effect and are refused.
    /// </summary>
    void ApplyToDescendant(ContentNode overrides, ObjectDraft descendant)
    {
        if (overrides is ContentScalar { Text: Removed })
            descendant.Parent?.Children.Remove(descendant);
        else if (overrides.Map["use"] is { } use)
            throw use.Error("'set' changes an object; it cannot give it another template.");
        else
            Apply(RejectArguments(overrides.Map), descendant);
    }

    static void ApplyComponent(ContentEntry entry, ObjectDraft draft)
    {
        // Matches the whole key with its label, so "Light#a" leaves "Light#b" alone.
        var component = draft.Components.Find(existing => existing.Key == entry.Key);
        if (entry.Value is ContentScalar { Text: Removed })
        {
            draft.Components.Remove(component ?? throw entry.Place.Error($"There is no {entry.Key} to remove."));
            return;
        }

        if (component is null)
            draft.Components.Add(component = new ComponentDraft(entry.Key, entry.Place));
        // The normalised key makes "FallSpeed" replace a template's "_fallSpeed", while fields
        // that are not mentioned keep the template's values.
        foreach (var field in entry.Value.Map.Entries)
            component.Fields[ContentMember.KeyOf(field.Key)] = field;
    }
}
