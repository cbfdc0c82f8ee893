namespace KestrineGames.Utils;

/// <summary>Gives a widget another place and size if a remote value calls for it. It looks once, when the widget starts.</summary>
public abstract class UiRemoteConfigBase : Component
{
    [Field] Vector2 _anchoredPositionNew;
    [Field] Vector2 _sizeDeltaNew;
    [Field] RectTransform? _rectTransform;

    protected abstract bool ChangeRequired();

    protected override void Start() => Setup();

    protected virtual void Setup()
    {
        if (!ChangeRequired())
            return;

        var box = _rectTransform ?? RectTransform;
        box.AnchoredPosition = _anchoredPositionNew;
        box.SizeDelta = _sizeDeltaNew;
    }
}
