namespace FalseFloor.Game;

/// <summary>
/// Slides a one-line label that is wider than this object's box to the left, and starts over once its end has shown. The
/// object should have a <see cref="Mask"/>, and the label should be aligned left.
/// </summary>
public sealed class TextScroller : Component
{
    [Field] Label _text = null!;
    [Field] float _scrollSpeed = 50;

    float _startX;
    float _textWidth;
    bool _shouldScroll;

    float MaskWidth => RectTransform.Size.X;

    float X
    {
        get => _text.RectTransform.AnchoredPosition.X;
        set => _text.RectTransform.AnchoredPosition = _text.RectTransform.AnchoredPosition with { X = value };
    }

    /// <summary>Measures the text again. Call it after changing the text.</summary>
    public void Setup()
    {
        // A shorter text must not be left where the longer one had got to.
        if (_shouldScroll)
            X = _startX;

        _startX = X;
        _textWidth = _text.PreferredSize.X;
        _shouldScroll = _textWidth > MaskWidth;
    }

    protected override void Awake() => (_text.Wrap, _text.ShrinkToFit, _text.MayOverflow) = (false, false, true);

    protected override void Start() => Setup();

    protected override void Update()
    {
        if (!_shouldScroll)
            return;

        float x = X - _scrollSpeed * Time.DeltaTime;
        X = x < _startX - (_textWidth - MaskWidth) ? _startX : x;
    }
}
