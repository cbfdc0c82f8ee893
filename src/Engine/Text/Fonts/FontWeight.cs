namespace FalseFloor.Engine;

public enum FontWeight
{
    /// <summary>For titles, buttons and figures.</summary>
    Heavy,

    /// <summary>For sentences.</summary>
    Regular,
}
