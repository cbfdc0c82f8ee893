/*
 * Every way of moving, whether a drag's end, a nudge, a reveal or a direct call, ends in TurnTo,
 * which clamps the page number, scrolls with the base class's CenterOn and reports a change.
 */
namespace FalseFloor.Engine;

/// <summary>A sideways scroll view that always comes to rest on one child of its content.</summary>
public sealed class PagedScrollView : ScrollView
{
    /// <summary>A drag this long turns the page even if the old one is still the nearest.</summary>
    const float SwipeDistance = 80;

    public PagedScrollView() => (Horizontal, Vertical) = (true, false);

    [Field] public int StartingPage { get; set; }
    [Field] public WiredEvent<int> OnPageChanged { get; } = new();

    public int CurrentPage { get; private set; }
    public IReadOnlyList<Transform> Pages => Content.Children;

    public void ChangePage(int page) => TurnTo(page, animated: true);

    public override void Reveal(Transform descendant)
    {
        for (int page = 0; page < Pages.Count; page++)
        {
            if (descendant.IsWithin(Pages[page]))
                ChangePage(page);
        }
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        float swipe = pointer.PressPosition.X - pointer.Position.X;
        int nearest = Enumerable.Range(0, Pages.Count).DefaultIfEmpty().MinBy(DistanceFromMiddle);
        // Pressed at X 500 and released at 400, the swipe is +100, so page 2 gives way to 3;
        // TurnTo clamps a step past either end.
        ChangePage(nearest == CurrentPage && MathF.Abs(swipe) > SwipeDistance ? CurrentPage + MathF.Sign(swipe) : nearest);
    }

    internal override bool Nudge(Vector2 notches)
    {
        int before = CurrentPage;
        ChangePage(CurrentPage + MathF.Sign(notches.X));
        // At the first or last page the clamp leaves the number as it was, which gives false.
        return CurrentPage != before;
    }

    /// <summary>
    /// CurrentPage begins at 0, so OnPageChanged is raised here only for another starting page.
    /// </summary>
    protected override void Start() => TurnTo(StartingPage, animated: false);

    float DistanceFromMiddle(int page) => MathF.Abs(BoxOf(Pages[page]).Center.X - RectTransform.Rect.Center.X);

    void TurnTo(int page, bool animated)
    {
        if (Pages.Count == 0)
            return;

        int before = CurrentPage;
        CurrentPage = Math.Clamp(page, 0, Pages.Count - 1);
        // Runs even for an unchanged page, to bring a short drag back to rest.
        CenterOn(Pages[CurrentPage], animated);
        if (CurrentPage != before)
            OnPageChanged.Invoke(CurrentPage);
    }
}
