/*
 * The content moves, not the single child: MoveToTarget measures how far the chosen child is from
 * the pivot, tweens the content by that distance, then updates the markers and raises the event.
 * OnEndDrag chooses the child by position, while the two buttons step from selectingIndex through
 * Turn.
 */
namespace FalseFloor.Game;

/// <summary>A sideways list that slides one child to a pivot, after a drag or by its next and previous buttons.</summary>
public sealed class ScrollViewFocusObject : Component, IContentCheck
{
    const float SlideSeconds = 0.25f;

    [Field] Button? btnNext = null;
    [Field] Button? btnPrev = null;
    [Field] RectTransform content = null!;
    [Field] Transform pivotCenter = null!;
    [Field] float childWidth = 0;

    /// <summary>The page markers.</summary>
    [Field] List<GameObject> buttons = [];

    [Field] List<GameObject> childs = [];
    [Field] Canvas? canvas = null;

    int selectingIndex;
    Tween? _slide;

    [Field] public WiredEvent<GameObject> EventOnChangeSelected { get; } = new();

    public GameObject Selected => childs[selectingIndex];
    /// <summary>
    /// Scaled by the canvas because OnEndDrag subtracts half of it from a child's Position; without
    /// a canvas the scale is 1.
    /// </summary>
    public float ChildWidth => childWidth * (canvas?.Transform.LocalScale.X ?? 1);

    public void OnEndDrag()
    {
        // The last child that begins left of the pivot. With the pivot before them all, that is the first.
        float pivot = pivotCenter.Position.X;
        // Relies on childs running from left to right. With a width of 100, children at 0, 100 and
        // 200 begin at -50, 50 and 150, so a pivot at 120 picks index 1.
        MoveToTarget(Math.Max(0, childs.FindLastIndex(child => child.Transform.Position.X - ChildWidth / 2 < pivot)));
        CheckSwitchButton();
    }

    /// <summary>
    /// The index must lie within childs, because Selected uses it unchecked.
    /// </summary>
    public void MoveToTarget(int i)
    {
        selectingIndex = i;
        float offset = pivotCenter.Position.X - Selected.Transform.Position.X;
        // Two live slides would both write the content's X, so the old one ends first.
        _slide?.Kill();
        _slide = content.TweenPositionX(content.Position.X + offset, SlideSeconds);
        SwitchButton();
        OnChangeSelected();
    }

    public void SwitchButton()
    {
        for (int k = 0; k < buttons.Count; k++)
            buttons[k].SetActive(k == selectingIndex);
    }

    /// <summary>
    /// Hiding a button at its end of the list keeps Turn inside childs. MoveToTarget leaves this
    /// call to its caller, as OnEndDrag and Turn show.
    /// </summary>
    public void CheckSwitchButton()
    {
        btnNext?.GameObject.SetActive(selectingIndex < childs.Count - 1);
        btnPrev?.GameObject.SetActive(selectingIndex > 0);
    }

    public void OnChangeSelected() => EventOnChangeSelected.Invoke(Selected);

    public IEnumerable<string> Check() => childs.Count == 0 ? ["The list needs at least one child."] : [];

    protected override void Awake()
    {
        CheckSwitchButton();
        btnNext?.OnClick.AddListener(() => Turn(1));
        btnPrev?.OnClick.AddListener(() => Turn(-1));
    }

    void Turn(int pages)
    {
        MoveToTarget(selectingIndex + pages);
        CheckSwitchButton();
    }
}
