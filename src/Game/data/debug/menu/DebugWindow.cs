namespace Veloria.Utils.DebuggerTool;

/// <summary>A window of the debug tools, which lies outside the scene stack: it stops the game and answers the back key.</summary>
public sealed class DebugWindow : Component
{
    [Field] Canvas _canvas = null!;

    [Field] public WiredEvent OnBack { get; } = new();

    protected override void OnEnable() => PauseRequestManager.Instance.RequestPause(this);

    protected override void OnDisable() => PauseRequestManager.Instance.Unpause(this);

    // Late, so that the screen beneath has had its turn while it was still covered.
    protected override void LateUpdate()
    {
        if (!Input.Back.Pressed || !_canvas.HasKeys)
            return;

        Input.Back.Consume();
        OnBack.Invoke();
    }
}
