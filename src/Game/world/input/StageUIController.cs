namespace KestrineGames.Platformer;

/// <summary>A trap that makes a piece of the HUD invisible, though it can still be pressed.</summary>
public sealed class StageUIController : Component
{
    [Field] UiType _uiType = UiType.Home;

    protected override void Start()
    {
        var piece = _uiType == UiType.ControlArea ? InputSystemManagerEx.InstanceEx?.GameObject : HudPiece.Find(_uiType);
        if (piece is not null)
            (piece.GetComponent<CanvasGroup>() ?? piece.AddComponent<CanvasGroup>()).Alpha = 0;
    }
}
