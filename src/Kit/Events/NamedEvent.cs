namespace FalseFloor.Kit;

/// <summary>An announcement that carries only a name, such as "Load".</summary>
public readonly record struct NamedEvent(string Name)
{
    public static void Trigger(string name) => EventBus.Trigger(new NamedEvent(name));
}
