/*
 * Turns the property names of tracks into getters and setters on a live object. Number splits off
 * the names that mean one component of a vector or color and passes the others to Named, which
 * searches the transform first and then the components. Reflection is used only to find a
 * property; later reads and writes go through delegates bound to the object. A null result makes
 * the track bind to nothing.
 */
using System.Reflection;

namespace FalseFloor.Engine;

/// <summary>Finds what a track's property means on an object.</summary>
static class Accessors
{
    /// <summary>
    /// Alpha prefers a float property of that name and falls back to the color's own alpha, whereas
    /// red, green and blue always need a Color property.
    /// </summary>
    public static Accessor<float>? Number(GameObject target, string property) => property switch
    {
        "x" or "y" => Axis(target, target.Transform is RectTransform ? "AnchoredPosition" : "LocalPosition", property == "x"),
        "scaleX" or "scaleY" => Axis(target, "LocalScale", property == "scaleX"),
        "width" or "height" => Axis(target, "SizeDelta", property == "width"),
        "rotation" => Named<float>(target, "LocalRotation"),
        "red" => Tint(target)?.Part(color => color.R, (color, red) => color with { R = red }),
        "green" => Tint(target)?.Part(color => color.G, (color, green) => color with { G = green }),
        "blue" => Tint(target)?.Part(color => color.B, (color, blue) => color with { B = blue }),
        "alpha" => Named<float>(target, "Alpha") ?? Tint(target)?.Part(color => color.A, (color, alpha) => color.WithAlpha(alpha)),
        _ => Named<float>(target, property),
    };

    /// <summary>The object's active flag, or the first public property of that name and type on its transform or components.</summary>
    public static Accessor<T>? Named<T>(GameObject target, string property) => property == "active"
        ? new Accessor<bool>(() => target.ActiveSelf, target.SetActive) as Accessor<T>
        : target.Components.Prepend<object>(target.Transform)
            .Select(part => On<T>(part, property))
            .FirstOrDefault(found => found is not null);

    /// <summary>
    /// The name may differ in case, but the type must match exactly and both getter and setter must
    /// be public. An int property is therefore not found for a number track.
    /// </summary>
    static Accessor<T>? On<T>(object part, string property)
    {
        var info = part.GetType().GetProperty(property, BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase);
        return info?.PropertyType == typeof(T) && info.GetGetMethod() is { } getter && info.GetSetMethod() is { } setter
            ? new Accessor<T>(getter.CreateDelegate<Func<T>>(part), setter.CreateDelegate<Action<T>>(part))
            : null;
    }

    static Accessor<Color>? Tint(GameObject target) => Named<Color>(target, "Color");

    /// <summary>
    /// Each write reads the whole vector afresh and replaces one component, so separate tracks for
    /// x and y do not undo each other.
    /// </summary>
    static Accessor<float>? Axis(GameObject target, string property, bool horizontal) => horizontal
        ? On<Vector2>(target.Transform, property)?.Part(vector => vector.X, (vector, x) => vector with { X = x })
        : On<Vector2>(target.Transform, property)?.Part(vector => vector.Y, (vector, y) => vector with { Y = y });
}
