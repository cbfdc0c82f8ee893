/// <summary>One rule about a whole number or a text.</summary>
public sealed class SingleCondition<T>(Logical logic, Condition condition)
{
    [Field] ConditionStatement _condition = new(logic, condition);
    [Field] T? _require;

    public SingleCondition() : this(Logical.AND, Condition.Equals) { }

    public void SetRequire(T value) => _require = value;

    public Statement GetStatement(T value) => (value, _require) switch
    {
        (int tested, int required) => _condition.GetStatement(tested, required),
        (string tested, string required) => _condition.GetStatement(tested, required),
        _ => Statement.NotYet,
    };

    public bool GetResult(T value) => GetStatement(value) != Statement.False;
}
