namespace FalseFloor.Playtest;

/// <summary>The end of a play, with the account of it that a designer needs.</summary>
public sealed record PlayResult(Ending Ending, float Seconds, string Account)
{
    public override string ToString() => Account;
}
