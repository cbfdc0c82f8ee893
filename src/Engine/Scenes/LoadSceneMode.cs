namespace FalseFloor.Engine;

/// <summary>Whether a scene replaces all loaded scenes or joins them.</summary>
public enum LoadSceneMode
{
    Single,
    Additive,
}
