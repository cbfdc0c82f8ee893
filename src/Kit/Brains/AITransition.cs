namespace FalseFloor.Kit;

/// <summary>The states that the two answers of a decision lead to; an empty name stays put.</summary>
public sealed class AITransition
{
    [Field] public AIDecision Decision { get; set; } = null!;
    [Field] public string TrueState { get; set; } = "";
    [Field] public string FalseState { get; set; } = "";
}
