namespace FalseFloor.Engine;

/// <summary>How long a push lasts.</summary>
public enum ForceMode2D
{
    /// <summary>For the length of the next step.</summary>
    Force,

    /// <summary>An instant: the velocity changes at once.</summary>
    Impulse,
}
