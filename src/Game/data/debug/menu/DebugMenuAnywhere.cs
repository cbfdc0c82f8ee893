namespace Veloria.Utils.DebuggerTool;

/// <summary>Opens the debug menu after quick taps on its button, on the Tab key or on the gamepad's select button.</summary>
public sealed class DebugMenuAnywhere : Component
{
    static DebugMenuAnywhere? instance;

    /// <summary>The longest pause between two taps, in seconds.</summary>
    [Field] float clickSpeedRequired = 1;
    [Field] int clickCountRequired = 2;
    [Field] GameObject debugMenu = null!;

    float timeResetClick;
    int clickCount;
    bool isOn;

    /// <summary>Raised by every second opening; the first and the others raise <see cref="onDebugDeactivate"/>.</summary>
    [Field] public WiredEvent onDebugActivateSuccess { get; } = new();

    [Field] public WiredEvent onDebugDeactivate { get; } = new();

    public void OnClick()
    {
        timeResetClick = Time.RealElapsed + clickSpeedRequired;
        if (++clickCount < clickCountRequired)
            return;

        debugMenu.SetActive(true);
        (isOn ? onDebugActivateSuccess : onDebugDeactivate).Invoke();
        isOn = !isOn;
    }

    public void Close() => debugMenu.SetActive(false);

    protected override void Start()
    {
        if (instance.IsAlive())
            GameObject.Destroy();
        else
            instance = this;
    }

    protected override void Update()
    {
        if (Time.RealElapsed > timeResetClick)
            clickCount = 0;
        if ((Input.Of(Key.Tab).Pressed || Input.Of(Key.PadSelect).Pressed) && GetComponentInParent<Canvas>() is { HasKeys: true })
            OnClick();
    }
}
