namespace FalseFloor.Engine;

/// <summary>A component or table with rules of its own, which the content check asks while it is bound but not awake.</summary>
public interface IContentCheck
{
    /// <summary>One sentence for each thing that is wrong.</summary>
    IEnumerable<string> Check();
}
