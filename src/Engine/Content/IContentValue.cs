namespace FalseFloor.Engine;

/// <summary>An immutable value with a notation of its own in content. It is read once and shared by all copies.</summary>
public interface IContentValue<TSelf> where TSelf : IContentValue<TSelf>
{
    static abstract TSelf FromContent(ContentNode node);
}
