namespace FalseFloor.Engine;

/// <summary>A track with values of one type.</summary>
abstract class Track<T>(string target, string property) : Track(target, property)
{
    /// <summary>The value at a share of the clip, given what the property is when nothing animates it.</summary>
    public abstract T Evaluate(float share, T rest);
}
