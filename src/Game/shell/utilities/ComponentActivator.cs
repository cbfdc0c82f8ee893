/*
 * Sets Enabled on each listed component, in list order, from its own Start; an empty list does
 * nothing.
 */
namespace FalseFloor.Game;

/// <summary>Enables other components when it starts.</summary>
public sealed class ComponentActivator : Component
{
    [Field] List<Component> _targetComponents = [];

    protected override void Start()
    {
        foreach (var component in _targetComponents)
            component.Enabled = true;
    }
}
