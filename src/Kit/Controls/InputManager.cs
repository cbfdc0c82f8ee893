namespace FalseFloor.Kit;

/// <summary>Turns the player's keys into a movement and buttons for characters, while the stage has the keys.</summary>
[RunOrder(RunOrders.Input)]
public class InputManager : Component
{
    static InputManager? s_current;

    readonly InputButton[] _buttons = Array.ConvertAll(Enum.GetValues<PlayerButton>(), id => new InputButton(id));

    /// <summary>The one that was enabled last; a plain one is made for a scene that has none.</summary>
    public static InputManager Instance => s_current.OrNull() ?? new GameObject(nameof(InputManager)).AddComponent<InputManager>();

    [Field] public string PlayerId { get; set; } = "Player1";

    /// <summary>Leaves the keys alone: the movement and the presses come from calls, as they do on a touch screen.</summary>
    [Field] public bool IsMobile { get; set; }

    [Field] public bool InputDetectionActive { get; set; } = true;

    public Vector2 PrimaryMovement { get; protected set; }
    public InputButton JumpButton => Button(PlayerButton.Jump);

    protected bool IsDetecting => InputDetectionActive && Focus.WorldHasKeys;

    public InputButton Button(PlayerButton id) => _buttons[(int)id];

    public void JumpButtonDown()
    {
        if (IsDetecting)
            JumpButton.TriggerButtonDown();
    }

    public virtual void SetHorizontalMovement(float horizontalInput)
    {
        if (IsMobile && IsDetecting)
            PrimaryMovement = PrimaryMovement with { X = horizontalInput };
    }

    protected override void OnEnable() => s_current = this;

    protected override void OnDisable()
    {
        if (s_current == this)
            s_current = Scenes.FindAll<InputManager>().FindLast(static other => other.IsActiveAndEnabled) ?? this;

        PrimaryMovement = Vector2.Zero;
        foreach (var button in _buttons)
        {
            button.TriggerButtonUp();
            button.BeginFrame();
        }
    }

    protected override void Update()
    {
        bool detecting = IsDetecting;
        SetMovement(detecting);
        foreach (var button in _buttons)
        {
            if (!IsMobile && button.Action is { } action)
                BindButton(action, button, detecting);
            button.BeginFrame();
        }
    }

    protected virtual void SetMovement(bool detecting)
    {
        if (!detecting)
            PrimaryMovement = Vector2.Zero;
        else if (!IsMobile)
            PrimaryMovement = Input.Move;
    }

    static void BindButton(InputAction action, InputButton button, bool detecting)
    {
        if (detecting && action.Pressed)
            button.TriggerButtonDown();
        else if (action.Released)
            button.TriggerButtonUp();
    }
}
