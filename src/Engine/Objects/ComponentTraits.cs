using System.Reflection;

namespace FalseFloor.Engine;

/// <summary>Which hooks a component type overrides and when they run, so that a frame visits only those with work to do.</summary>
[ProcessWide]
sealed class ComponentTraits
{
    static readonly Dictionary<Type, ComponentTraits> s_known = [];

    ComponentTraits(Type type)
    {
        Order = type.GetCustomAttribute<RunOrderAttribute>()?.Order ?? 0;
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic))
        {
            if (method.IsVirtual && method.DeclaringType != typeof(Component) && Enum.TryParse(method.Name, out Hook hook))
                Hooks |= hook;
        }
    }

    public int Order { get; }
    public Hook Hooks { get; }

    public static ComponentTraits Of(Type type)
    {
        if (!s_known.TryGetValue(type, out var traits))
            s_known[type] = traits = new ComponentTraits(type);
        return traits;
    }

    /// <summary>Inserts after every component of the same or an earlier order, which keeps the list stable.</summary>
    public static void InsertInOrder(List<Component> list, Component component)
    {
        int index = list.Count;
        while (index > 0 && list[index - 1].Traits.Order > component.Traits.Order)
            index--;
        list.Insert(index, component);
    }
}
