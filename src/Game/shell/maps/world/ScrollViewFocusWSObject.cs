/*
 * Moves the parent of all groups sideways, so that one group at a time is in focus. Drags shift it
 * directly within its limits, while the end of a drag, the arrows and outside callers choose an
 * index, and these choices meet in one slide method. That method records the index, starts the
 * tween, tells the listeners and refreshes the arrows.
 */
namespace KestrineGames.Platformer;

/// <summary>The sideways strip of the world map. It comes to rest with one group in the middle of the screen, at x = 0.</summary>
public sealed class ScrollViewFocusWSObject : Singleton<ScrollViewFocusWSObject>
{
    const float SnapSeconds = 0.25f;
    const float TravelSeconds = 1;
    const float PeekSeconds = 2;

    [Field] GameObject? btnNext = null;
    [Field] GameObject? btnPrev = null;

    /// <summary>Gets the <see cref="StagesGroupController.Index"/> of the group in focus, whenever that is chosen.</summary>
    [Field] WiredEvent<int> onEndDrag = new();

    [Field] float maxXPos = 0;

    int selectingIndex;

    public static ScrollViewFocusWSObject? Instance => Current;

    /// <summary>
    /// Setting this does not refresh the arrow buttons, so set it before the move that should show
    /// them.
    /// </summary>
    [Field] public bool AllowMoveDrag { get; set; }
    public float MinXPos { get; set; }
    public List<StagesGroupController> ChildObjects { get; } = [];
    public StagesGroupController? ObjectSelecting => ChildObjects.ElementAtOrDefault(selectingIndex);

    public void OnDrag(PointerEvent data)
    {
        if (!AllowMoveDrag)
            return;

        // A slide still running would pull against the finger.
        Transform.KillTweens();
        Transform.Position = Transform.Position.SetX(Math.Clamp(Transform.Position.X + data.Delta.X, MinXPos, maxXPos));
    }

    public void OnEndDrag()
    {
        // The spacing below is measured between the first two groups, so both must exist.
        if (ChildObjects.Count < 2)
            return;

        float half = (ChildObjects[1].Transform.LocalPosition.X - ChildObjects[0].Transform.LocalPosition.X) / 2;
        SlideTo(Math.Max(0, ChildObjects.FindLastIndex(group => group.Transform.Position.X < half)), SnapSeconds);
    }

    /// <summary>A group that does not exist is ignored.</summary>
    public void MoveToTarget(int targetId)
    {
        if (targetId >= 0 && targetId < ChildObjects.Count)
            SlideTo(targetId, TravelSeconds);
    }

    public void MoveNext() => MoveToTarget(selectingIndex + 1);

    public void MoveBack() => MoveToTarget(selectingIndex - 1);

    public void MoveNextAndBack()
    {
        if (selectingIndex + 1 >= ChildObjects.Count)
            return;

        // The wait counts from the start of the one-second slide, which leaves about a second at
        // rest. The way back starts from whichever group is in focus by then.
        MoveNext();
        CallAfter(PeekSeconds, MoveBack, realTime: true);
    }

    public void CheckSwitchButton()
    {
        btnNext?.SetActive(AllowMoveDrag && selectingIndex < ChildObjects.Count - 1);
        btnPrev?.SetActive(AllowMoveDrag && selectingIndex > 0);
    }

    void SlideTo(int index, float seconds)
    {
        selectingIndex = index;
        var group = ChildObjects[index];
        Transform.KillTweens();
        // The groups move along with the strip: with the strip at -10 and the group at 16.4, the
        // target is -26.4, which brings the group to 0.
        Transform.TweenPositionX(Transform.Position.X - group.Transform.Position.X, seconds);
        // Listeners hear of the choice as the slide starts, with the index already updated.
        onEndDrag.Invoke(group.Index);
        CheckSwitchButton();
    }
}
