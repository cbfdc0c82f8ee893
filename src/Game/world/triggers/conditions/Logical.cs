/// <summary>How a rule counts in its list: AND must hold, NOT must fail, and OR never blocks.</summary>
public enum Logical
{
    AND = 0,
    OR = 1,
    NOT = 2,
}
