/*
 * Turns the text of a wired call into a function that makes a WiredCall for a built copy. The
 * constructor only splits the text; Compile then picks the part and method that fit and compiles
 * each argument to its parameter's type. Parts are known here only by index, so they must have
 * been numbered before Compile runs, and the returned function looks them up in the array of the
 * copy it is given.
 */
using System.Reflection;

namespace FalseFloor.Engine;

/// <summary>
/// Reads one call of a wired event: "Target.Method", "Target:Component.Method(1, true)", or "Method" on the object itself.
/// A settable property is called like a method with one argument. Only public members can be named.
/// </summary>
sealed class CallCompiler
{
    readonly ObjectDraft _owner;
    readonly ContentNode _call;
    readonly Type? _eventArgument;
    readonly string _target;
    readonly string _methodName;
    readonly IReadOnlyList<ContentNode> _arguments = [];

    public CallCompiler(ObjectDraft owner, ContentNode call, Type? eventArgument)
    {
        (_owner, _call, _eventArgument) = (owner, call, eventArgument);

        // "Door:Lock.Open(1.5)" splits at its first '(' into "Door:Lock.Open" and "1.5)", so dots
        // among the arguments do not count. The last dot then gives the target "Door:Lock" and the
        // method "Open". With no dot the index is -1, which makes the target "." and the whole
        // half the name.
        var halves = call.Text.Split('(', 2);
        int dot = halves[0].LastIndexOf('.');
        _target = dot > 0 ? halves[0][..dot] : ".";
        _methodName = halves[0][(dot + 1)..];
        if (halves is [_, var rest])
        {
            _arguments = rest.EndsWith(')')
                ? ContentNode.Parse($"[{rest[..^1]}]", call.Place.File, call.Place.Line).Items
                : throw call.Error($"'{call.Text}' lacks its ')'. Inside [ ] or {{ }}, a call with commas needs quotes.");
        }
    }

    public Func<object[], WiredCall> Compile()
    {
        var (targetIndex, method) = FindTarget();
        bool takesEventArgument = TakesEventArgument(method);
        var values = new ValueCompiler(_owner);
        // Parameters beyond the written arguments get their default, or null. That includes the
        // place of an event's argument, which takesEventArgument marks for WiredCall.
        var arguments = method.GetParameters()
            .Select((parameter, i) => i < _arguments.Count
                ? values.Compile(_arguments[i], parameter.ParameterType)
                : ValueCompiler.Constant(parameter.HasDefaultValue ? parameter.DefaultValue : null))
            .ToArray();

        return parts => new WiredCall(
            (ILifetime)parts[targetIndex], method, Array.ConvertAll(arguments, argument => argument(parts)), takesEventArgument);
    }

    (int PartIndex, MethodInfo Method) FindTarget()
    {
        var (target, key) = References.Resolve(_owner, _target, _call.Place);
        // Unless the target names a component, the object's own SetActive or Destroy wins over a
        // component's method of that name.
        if (key is null && _methodName is nameof(GameObject.SetActive) or nameof(GameObject.Destroy)
            && FindMethod(typeof(GameObject)) is { } own)
        {
            return (target.PartIndex, own);
        }

        var component = References.FindComponent(target, key, type => FindMethod(type) is not null, _call.Place)
            ?? throw _call.Error($"'{target.Name}' has no public method '{_methodName}' for {_arguments.Count} argument(s).");
        return (component.PartIndex, FindMethod(component.Type)!);
    }

    /// <summary>
    /// Among the overloads that fit, one that takes the event's argument comes first, then the one
    /// with the fewest parameters.
    /// </summary>
    MethodInfo? FindMethod(Type type) => type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
        .Where(method => (method.Name == _methodName || method.Name == $"set_{_methodName}") && !method.IsGenericMethod)
        .Where(Fits)
        .OrderByDescending(TakesEventArgument)
        .ThenBy(method => method.GetParameters().Length)
        .FirstOrDefault();

    /// <summary>
    /// Compares counts, not types: one written argument fits (x, y = 0) but not (x, y).
    /// </summary>
    bool Fits(MethodInfo method)
    {
        var parameters = method.GetParameters();
        int supplied = TakesEventArgument(method) ? 1 : _arguments.Count;
        return supplied <= parameters.Length && parameters.Skip(supplied).All(parameter => parameter.HasDefaultValue);
    }

    /// <summary>
    /// Written arguments rule out the event's own. An event without an argument has a null type
    /// here, which is assignable to nothing.
    /// </summary>
    bool TakesEventArgument(MethodInfo method) =>
        _arguments.Count == 0 && method.GetParameters() is [var first, ..] && first.ParameterType.IsAssignableFrom(_eventArgument);
}
