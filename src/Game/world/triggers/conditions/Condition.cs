/// <summary>How a rule compares the tested value with the one that it requires.</summary>
public enum Condition
{
    Equals = 0,
    Smaller = 1,
    Larger = 2,
    Mod = 3,
    SmallerOrEquals = 4,
    LargerOrEquals = 5,
}
