namespace FalseFloor.Kit;

/// <summary>What an edge of the level does to a character.</summary>
public enum BoundsBehavior
{
    Nothing,
    Constrain,
    Kill,
}
