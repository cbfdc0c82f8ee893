/*
 * Supplies a position as the value that SimpleAnimTween moves, with PosStart as the hidden place
 * and PosEnd as the shown one.
 */
namespace Veloria.SimpleAnimation;

/// <summary>Slides its object between two places: anchored ones for a widget, local ones otherwise.</summary>
public class SimpleAnimSlide : SimpleAnimTween
{
    [Field] public Vector2 PosStart { get; set; }
    [Field] public Vector2 PosEnd { get; set; }

    protected override Vector2 Value
    {
        // Reading and writing choose by the same GetRect test, so a tween stays in one coordinate
        // space.
        get => GetRect()?.AnchoredPosition ?? Transform.LocalPosition;
        set
        {
            if (GetRect() is { } rect)
                rect.AnchoredPosition = value;
            else
                Transform.LocalPosition = value;
        }
    }

    protected override Vector2 HiddenValue => PosStart;
    protected override Vector2 ShownValue => PosEnd;

    public RectTransform? GetRect() => Transform as RectTransform;
}
