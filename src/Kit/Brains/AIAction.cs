/*
 * Looks up the brain above it and the owner's walking ability on first use and then keeps both, so
 * a missing one throws at that moment and not earlier.
 */
namespace FalseFloor.Kit;

/// <summary>Something that an <see cref="AIBrain"/> does in every frame of a state.</summary>
public abstract class AIAction : Component
{
    protected AIBrain Brain => field ??= GetComponentInParent<AIBrain>() ?? throw new LifecycleException($"{this} has no brain.");
    protected Character Character => Brain.Owner;

    protected CharacterHorizontalMovement HorizontalMovement => field ??=
        Character.FindAbility<CharacterHorizontalMovement>() ?? throw new LifecycleException($"{this} needs a way to walk.");

    public abstract void PerformAction();

    public virtual void OnEnterState() { }

    public virtual void OnExitState() { }
}
