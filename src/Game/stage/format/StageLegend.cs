namespace KestrineGames.Platformer;

/// <summary>The characters that mean the same in every stage's map, unless its "things" say otherwise.</summary>
public sealed class StageLegend : DataAsset
{
    public const string TableAddress = "StageLegend";

    [Field] ContentNode _things = null!;

    /// <summary>What differs with other controls. An entry with a longer name than one character is in every such stage.</summary>
    [Field] ContentNode _byControls = null!;

    public ContentMap For(StageObjectManager.ControllerType controls) =>
        _byControls.Map[controls.ToString()] is { } own ? _things.Map.OverlaidWith(own.Map) : _things.Map;
}
