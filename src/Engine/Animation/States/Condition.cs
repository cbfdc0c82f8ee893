/*
 * Parses the text of a test once into a parameter, a sign and a number, then applies it to
 * whatever value an Animator holds for that parameter.
 */
namespace FalseFloor.Engine;

/// <summary>One test of a parameter: "Walking", "not Grounded" or "ySpeed &lt; 0". Flags count as 0 and 1.</summary>
sealed record Condition(string Parameter, string Comparison, float Operand)
{
    /// <summary>
    /// Animator sets such a parameter back to 0 when it takes the transition.
    /// </summary>
    public bool IsTrigger { get; private init; }

    public static Condition Read(ContentNode node, IReadOnlyDictionary<string, ParameterKind> parameters)
    {
        // Words are split at spaces only, so "ySpeed<0" counts as a single name and then fails the
        // parameter lookup below.
        Condition condition = node.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
        {
            [var name] => new(name, "!=", 0),
            ["not", var name] => new(name, "==", 0),
            [var name, ("<" or ">" or "==" or "!=") and var sign, var number] =>
                new(name, sign, new ContentScalar(node.Place, number).Number),
            _ => throw node.Error($"'{node.Text}' is not a condition. Write 'A', 'not A', or 'A < 1' (also >, == and !=)."),
        };
        return parameters.TryGetValue(condition.Parameter, out var kind)
            ? condition with { IsTrigger = kind == ParameterKind.Trigger }
            : throw node.Error($"There is no parameter '{condition.Parameter}'.");
    }

    /// <summary>
    /// Read lets only four signs through, so the last arm stands for "!=". A parameter that was
    /// never set arrives as 0, which makes "not Grounded" true from the start.
    /// </summary>
    public bool Accepts(float value) => Comparison switch
    {
        "<" => value < Operand,
        ">" => value > Operand,
        "==" => value == Operand,
        _ => value != Operand,
    };
}
