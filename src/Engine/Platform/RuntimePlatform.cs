namespace FalseFloor.Engine;

/// <summary>The kinds of system that the game can tell apart.</summary>
public enum RuntimePlatform
{
    Linux,
    Windows,
    MacOS,
    Android,
    IPhone,
}
