namespace FalseFloor.Engine;

/// <summary>Something that can be destroyed while references to it remain.</summary>
public interface ILifetime
{
    bool IsDestroyed { get; }
}
