namespace DataChallages;

/// <summary>Names the template of one kind of small challenge. These tables live in "ChallengeMiniGame".</summary>
public sealed class SO_DataChallenge : DataAsset
{
    [Field] public TypeChallenge TypeChallenge { get; private set; }
    [Field] public Template Challage { get; private set; } = null!;
}
