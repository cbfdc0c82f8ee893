using System.Reflection;
using System.Runtime.CompilerServices;

namespace FalseFloor.Playtest;

/// <summary>
/// Puts every static field of the game back to how a new process finds it, by clearing the fields and running the type
/// initialisers again. It finds them by reflection, so there is no list to keep up to date.
/// </summary>
static class StaticState
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly (FieldInfo[] Fields, nint Initializer)[] s_types = Discover();

    public static unsafe void Reset()
    {
        foreach (var field in s_types.SelectMany(type => type.Fields))
            field.SetValue(null, null);

        // Reflection refuses to run an initialiser twice, so it is called through its address.
        foreach (var (_, initializer) in s_types.Where(type => type.Initializer != 0))
            ((delegate*<void>)initializer)();
    }

    static (FieldInfo[], nint)[] Discover()
    {
        var declared = Game.GameInfo.Assemblies.Prepend(typeof(Application).Assembly).SelectMany(assembly => assembly.GetTypes()).ToList();
        var closedBases = declared.SelectMany(BasesOf).Where(type => type is { IsGenericType: true, ContainsGenericParameters: false })
            .Where(type => declared.Contains(type.GetGenericTypeDefinition())).Distinct().ToList();
        RejectUnreachable(declared);

        var types = declared.Where(type => !type.ContainsGenericParameters).Concat(closedBases).Where(HoldsLaunchState).ToList();
        types.ForEach(type => RuntimeHelpers.RunClassConstructor(type.TypeHandle));
        return [.. types.Select(type => (Clearable(type), type.TypeInitializer?.MethodHandle.GetFunctionPointer() ?? 0))];
    }

    /// <summary>The statics of a generic type can be found only through the classes that derive from it.</summary>
    static void RejectUnreachable(List<Type> declared)
    {
        if (declared.Find(type => type.ContainsGenericParameters && (type.IsSealed || !type.IsAbstract) && HoldsLaunchState(type)) is { } type)
            throw new InvalidOperationException($"{type} is generic and has static state that a new launch cannot reset.");
    }

    static IEnumerable<Type> BasesOf(Type type) => type.BaseType is { } parent ? BasesOf(parent).Append(parent) : [];

    static bool HoldsLaunchState(Type type) => !IsGenerated(type) && !type.IsDefined(typeof(ProcessWideAttribute), inherit: false)
        && type.GetFields(Statics).Any(field => !field.IsLiteral && !(field.IsInitOnly && field.FieldType.IsValueType));

    static bool IsGenerated(Type type) => type.FullName?.Contains('<') ?? true;

    static FieldInfo[] Clearable(Type type) => [.. type.GetFields(Statics).Where(field => !field.IsLiteral && !field.IsInitOnly)];
}
