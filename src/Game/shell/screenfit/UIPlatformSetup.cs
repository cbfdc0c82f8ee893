/*
 * Stores one set of anchors, pivot and position per entry and copies an entry onto the widget when
 * ApplyTransform is called. It does not look up the running platform itself: the caller picks the
 * entry.
 */
namespace FalseFloor.Game;

/// <summary>Holds a widget's layouts for different platforms. It applies one only when asked.</summary>
public sealed class UIPlatformSetup : Component
{
    public enum PlatformEnum
    {
        NotSet = 0,
        Other = 2,
        iPhone = 8,
        iPad = 9,
        Android = 11,
    }

    [Field] public List<RectTransformData> PlatformTransformData { get; private set; } = [];

    /// <summary>
    /// Leaves the size delta as it is, so a layout can move or re-anchor the widget but carries no
    /// size of its own.
    /// </summary>
    public void ApplyTransform(RectTransformData transformData)
    {
        RectTransform.AnchoredPosition = transformData.AnchoredPosition;
        RectTransform.AnchorMin = transformData.AnchorMin;
        RectTransform.AnchorMax = transformData.AnchorMax;
        RectTransform.Pivot = transformData.Pivot;
    }

    /// <summary>The layout for one platform.</summary>
    public sealed class RectTransformData
    {
        [Field] public PlatformEnum Platform { get; set; } = PlatformEnum.iPhone;
        [Field] public Vector2 AnchoredPosition { get; set; }
        [Field] public Vector2 AnchorMin { get; set; }
        [Field] public Vector2 AnchorMax { get; set; }
        [Field] public Vector2 Pivot { get; set; }
    }
}
