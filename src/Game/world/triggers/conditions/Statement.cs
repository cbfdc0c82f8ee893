/// <summary>What one rule says about its list. Only <see cref="False"/> fails the list.</summary>
public enum Statement
{
    NotYet = 0,
    True = 1,
    False = 2,
}
