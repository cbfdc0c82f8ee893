namespace FalseFloor.Kit;

/// <summary>What a brain does while in one state, and its ways out.</summary>
public sealed class AIState
{
    [Field] public string Name { get; set; } = "";
    [Field] public List<AIAction> Actions { get; set; } = [];
    [Field] public List<AITransition> Transitions { get; set; } = [];
}
