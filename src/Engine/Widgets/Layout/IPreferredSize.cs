namespace FalseFloor.Engine;

/// <summary>Something that knows how large its box would have to be; a <see cref="SizeFitter"/> makes it so.</summary>
public interface IPreferredSize
{
    Vector2 PreferredSize { get; }
}
