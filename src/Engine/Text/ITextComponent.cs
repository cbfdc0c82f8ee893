namespace FalseFloor.Engine;

/// <summary>A component that shows a text, whether on a canvas or in the world.</summary>
public interface ITextComponent
{
    string Text { get; set; }
    TextLayout Layout { get; }
}
