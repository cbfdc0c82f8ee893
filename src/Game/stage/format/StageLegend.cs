namespace KestrineGames.Platformer;

/// <summary>The characters that mean the same in every stage's map, unless its "things" say otherwise.</summary>
public sealed class StageLegend : DataAsset
{
    public const string TableAddress = "StageLegend";

    [Field] public ContentNode Things { get; private set; } = null!;

    /// <summary>What differs on a board. An entry with a longer name than one character is in every such stage.</summary>
    [Field] public ContentNode GridThings { get; private set; } = null!;

    public ContentMap For(StageObjectManager.ControllerType controls) =>
        controls == StageObjectManager.ControllerType.FourDirection ? Things.Map.OverlaidWith(GridThings.Map) : Things.Map;
}
