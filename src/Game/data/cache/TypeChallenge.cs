namespace DataChallages;

/// <summary>Which small challenge a node of the map holds.</summary>
public enum TypeChallenge
{
    None = 0,
    Challage1 = 1,
    Challage2 = 2,
    Challage3 = 3,
    Challage4 = 4,
}
