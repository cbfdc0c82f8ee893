namespace FalseFloor.Kit;

/// <summary>A question that an <see cref="AIBrain"/> asks in every frame to choose its next state.</summary>
public abstract class AIDecision : Component
{
    protected AIBrain Brain => field ??= GetComponentInParent<AIBrain>() ?? throw new LifecycleException($"{this} has no brain.");

    public abstract bool Decide();
}
