/// <summary>A comparison and the way that it counts. Content writes it as two words, such as "NOT Larger".</summary>
public readonly record struct ConditionStatement(Logical Logical, Condition Condition) : IContentValue<ConditionStatement>
{
    public static ConditionStatement FromContent(ContentNode node) =>
        node.Text.Split(' ') is [var first, var second]
        && Enum.TryParse(first, out Logical logical) && Enum.TryParse(second, out Condition condition)
            ? new(logical, condition)
            : throw node.Error("A rule is AND, OR or NOT and then a comparison, such as 'AND Equals'.");

    public Statement GetStatement(int value1, int value2) => GetResult(Condition switch
    {
        Condition.Equals => value1 == value2,
        Condition.Smaller => value1 < value2,
        Condition.Larger => value1 > value2,
        Condition.Mod => value2 == 0 ? value1 == 0 : value1 % value2 == 0,
        Condition.SmallerOrEquals => value1 <= value2,
        Condition.LargerOrEquals => value1 >= value2,
        _ => null,
    });

    public Statement GetStatement(string value1, string value2) => GetResult(Condition switch
    {
        Condition.Equals => value1 == value2,
        Condition.Smaller => value1.Length < value2.Length,
        Condition.Larger => value1.Length >= value2.Length,
        Condition.Mod => value1.Contains(value2, StringComparison.Ordinal),
        _ => null,
    });

    Statement GetResult(bool? comparison) => (Logical, comparison) switch
    {
        (Logical.AND, false) or (Logical.NOT, true) => Statement.False,
        (Logical.OR, true) => Statement.True,
        _ => Statement.NotYet,
    };
}
