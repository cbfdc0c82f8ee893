namespace FalseFloor.Engine;

/// <summary>A widget that the player can work, by pointer or by key. It swells under the pointer and gives when pressed.</summary>
public abstract class Selectable : Component, IPressHandler, IHoverHandler, IClickHandler
{
    const float HoverScale = 1.04f;
    const float PressScale = 0.93f;

    Glide _swell = new(1);
    bool _hovered;

    /// <summary>When off, the widget is drawn dull and ignores the player.</summary>
    [Field] public bool Interactable { get; set; } = true;

    /// <summary>When off, only the pointer works it.</summary>
    [Field] public bool Focusable { get; set; } = true;

    /// <summary>Marks the widget that has the focus until the player moves it.</summary>
    [Field] public bool FocusFirst { get; set; }

    /// <summary>When off, it neither swells, gives nor dulls, as suits a backdrop that can be clicked.</summary>
    [Field] public bool Animated { get; set; } = true;

    /// <summary>True while the pointer holds it down.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Whether it is live and neither it nor a group around it is switched off.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && GroupEffect.On(Transform).Interactable;

    /// <summary>The scale at which it is drawn. It is kept out of the transform, which belongs to the screen's own animations.</summary>
    internal float Swell => Animated ? _swell.Value : 1;

    internal long PickedAt { get; set; }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;

        IsHeld = true;
        Focus.Pick(this);
        Settle();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        IsHeld = false;
        Settle();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            Activate();
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        _hovered = IsInteractable;
        Settle();
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        _hovered = false;
        Settle();
    }

    /// <summary>Works the widget as the Enter key does.</summary>
    public void Press()
    {
        if (!IsInteractable)
            return;

        _swell.Between(PressScale, _hovered ? HoverScale : 1);
        Activate();
    }

    /// <summary>Offers an arrow key to the focused widget; true keeps the focus from moving.</summary>
    internal virtual bool TakeArrow(Vector2 direction) => false;

    protected abstract void Activate();

    protected override void OnDisable()
    {
        (IsHeld, _hovered) = (false, false);
        _swell = new(1);
    }

    void Settle() => _swell.To(IsHeld ? PressScale : _hovered ? HoverScale : 1);
}
