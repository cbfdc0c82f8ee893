/*
 * Turns an object draft into settings and delegates that are worked out once, so that making a
 * copy only has to apply them. The constructor compiles the whole tree, children included. Create
 * makes the objects and enters each one and its components in the shared parts array, at the index
 * the draft gave it. Bind then runs the field setters, which read other parts from that array, so
 * Create must have finished for the whole tree first: a field may refer to a part that is made
 * later.
 */
namespace FalseFloor.Engine;

/// <summary>One object of a <see cref="Blueprint"/>, checked and ready to be made any number of times.</summary>
sealed class ObjectPlan
{
    readonly string _name;
    readonly bool _active;
    readonly Layer _layer;
    readonly string _tag;
    readonly Vector2 _position;
    readonly float _rotation;
    readonly Vector2 _scale;
    readonly RectLayout? _rect;
    readonly int _partIndex;
    readonly (Type Type, int PartIndex, Action<object, object[]> Fill)[] _components;
    readonly ObjectPlan[] _children;

    public ObjectPlan(ObjectDraft draft)
    {
        T Setting<T>(string key, T fallback) => draft.Settings.TryGetValue(key, out var node) ? node.As<T>() : fallback;

        _name = draft.Name.Length > 0 ? draft.Name : draft.Components.FirstOrDefault()?.Type.Name ?? "Object";
        _active = Setting("active", true);
        _layer = Setting("layer", draft.IsWidget ? Layer.UI : Layer.Default);
        _tag = Setting("tag", "");
        _position = Setting("at", Vector2.Zero);
        _rotation = Setting("rotation", 0f);
        _scale = Setting("scale", Vector2.One);
        // A widget with no written rect reads an empty map, which gives it centred anchors and
        // pivot and a size of zero.
        _rect = draft.IsWidget ? RectLayout.Read(draft.Rect ?? new ContentMap(draft.Place, [])) : null;
        _partIndex = draft.PartIndex;

        var values = new ValueCompiler(draft);
        _components = [.. draft.Components.Select(
            component => (component.Type, component.PartIndex, values.CompileFields(component.Type, component.Fields.Values, component.Place)))];
        _children = [.. draft.Children.Select(child => new ObjectPlan(child))];
    }

    /// <summary>Makes this object and its descendants, asleep, entering them in <paramref name="parts"/>.</summary>
    public GameObject Create(object[] parts)
    {
        // Origin holds this same array, still partly empty here, so a later Rebuild sees the slots
        // that are filled afterwards.
        var created = new GameObject(_name, _rect.HasValue, _active) { Layer = _layer, Tag = _tag, Origin = new(this, parts) };
        _rect?.ApplyTo(created.RectTransform);
        // Added rather than assigned, so that it does not discard a position the layout may have
        // set.
        created.Transform.LocalPosition += _position;
        created.Transform.LocalRotation = _rotation;
        created.Transform.LocalScale = _scale;
        parts[_partIndex] = created;

        foreach (var (type, index, _) in _components)
        {
            var component = (Component)Activator.CreateInstance(type)!;
            created.Attach(component);
            parts[index] = component;
        }

        foreach (var child in _children)
            child.Create(parts).Transform.Attach(created.Transform, null);
        return created;
    }

    /// <summary>Sets the fields, once everything they may refer to exists.</summary>
    public void Bind(object[] parts)
    {
        foreach (var (_, index, fill) in _components)
            fill(parts[index], parts);
        foreach (var child in _children)
            child.Bind(parts);
    }
}
