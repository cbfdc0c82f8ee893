namespace Veloria.AudioUtils;

/// <summary>Gives every button, toggle and move of the focus its sound, so that no screen has to remember to.</summary>
public sealed class WidgetSounds : Component
{
    [Field] AudioManager _audio = null!;
    [Field] string _toggleSfx = "toggle";
    [Field] string _focusSfx = "focus_move";

    protected override void OnEnable()
    {
        Button.AnyPressed += OnButtonPressed;
        Toggle.AnyPressed += OnTogglePressed;
        Focus.Moved += OnFocusMoved;
    }

    protected override void OnDisable()
    {
        Button.AnyPressed -= OnButtonPressed;
        Toggle.AnyPressed -= OnTogglePressed;
        Focus.Moved -= OnFocusMoved;
    }

    void OnButtonPressed(Button button)
    {
        if (button.GetComponent<ButtonAudio>() is null)
            _audio.PlayButtonTapSfx();
    }

    void OnTogglePressed(Toggle toggle)
    {
        if (toggle.GetComponent<ToggleActiveObject>() is null)
            _audio.PlaySfx(_toggleSfx);
    }

    void OnFocusMoved() => _audio.PlaySfx(_focusSfx);
}
