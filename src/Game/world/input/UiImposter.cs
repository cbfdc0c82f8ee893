namespace KestrineGames.Platformer;

/// <summary>A trap that hides a piece of the HUD and stands in for it. A look-alike button does what the real one did.</summary>
public sealed class UiImposter : Component
{
    [Field] UiType _uiType = UiType.Home;
    [Field] bool _activateOnStart;
    [Field] Button? _imposterButton;

    bool _standsIn;

    public void Activate()
    {
        if (_uiType == UiType.ControlArea || HudPiece.Find(_uiType) is not { } real)
            return;

        real.SetActive(false);
        _imposterButton ??= GetComponentInChildren<Button>(includeInactive: true);
        if (!_standsIn && real.GetComponent<Button>() is { } realButton)
            _imposterButton?.OnClick.AddListener(realButton.OnClick.Invoke);
        _standsIn = true;
    }

    protected override void Start()
    {
        if (_activateOnStart)
            Activate();
    }
}
