/*
 * Holds newcomers apart until Run merges them in order, calls those that want the hook and closes
 * the gaps in the same pass.
 */
namespace FalseFloor.Engine;

/// <summary>The components that want one hook. They may come and go while it runs; newcomers wait for the next run.</summary>
sealed class HookList(Hook hook)
{
    readonly List<Component> _members = [];
    readonly List<Component> _joining = [];

    public bool HasNewcomers => _joining.Count > 0;

    public void Join(Component component)
    {
        // The ListedFor bit stays set from joining until a run drops the component, so enlisting
        // it twice does not list it twice.
        if ((component.Traits.Hooks & hook) == 0 || (component.ListedFor & hook) != 0)
            return;

        component.ListedFor |= hook;
        _joining.Add(component);
    }

    public void Run()
    {
        foreach (var component in _joining)
            ComponentTraits.InsertInOrder(_members, component);
        _joining.Clear();

        int kept = 0;
        for (int i = 0; i < _members.Count; i++)
        {
            var component = _members[i];
            if (component.Wants(hook))
                component.Run(hook);

            // Asked again because the hook may have changed the answer; clearing the bit lets a
            // dropped component join anew.
            if (component.Wants(hook))
                _members[kept++] = component;
            else
                component.ListedFor &= ~hook;
        }
        _members.RemoveRange(kept, _members.Count - kept);
    }
}
