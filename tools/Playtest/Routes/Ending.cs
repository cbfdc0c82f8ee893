namespace FalseFloor.Playtest;

/// <summary>How a play of a stage ended.</summary>
public enum Ending
{
    /// <summary>The steps ran out with the player alive and outside the door.</summary>
    Stopped,

    /// <summary>A step never got where it was going.</summary>
    Stuck,

    Died,
    Won,
}
