namespace KestrineGames.Platformer;

/// <summary>The characters that mean the same in every stage's map, unless its "things" say otherwise.</summary>
public sealed class StageLegend : DataAsset
{
    public const string TableAddress = "StageLegend";

    [Field] public ContentNode Things { get; private set; } = null!;
}
