/// <summary>A list of rules, which a value passes unless one of them refuses it.</summary>
public sealed class ConditionArray<T>
{
    [Field] public SingleCondition<T>[] Conditions { get; set; } = [];

    public bool GetResult(T value) => Array.TrueForAll(Conditions, condition => condition.GetResult(value));
}
