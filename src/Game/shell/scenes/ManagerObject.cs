namespace Veloria.ScenesManager;

/// <summary>The part of the screen stack that lives in the world: the input shield, the fade and the back key.</summary>
public sealed class ManagerObject : Component
{
    [Field] Image _shield = null!;
    [Field] SceneTransitionShield _sceneTransitionShield = null!;

    State _state;
    Routine? _fade;

    public enum State
    {
        SHIELD_OFF,
        SHIELD_ON,
        SHIELD_FADE_IN,
        SHIELD_FADE_OUT,
        SCENE_LOADING,
    }

    [Field] public Color ShieldColor { get; set; } = Color.Black.WithAlpha(0.45f);

    /// <summary>Clears the picture behind screens that have no camera.</summary>
    [Field] public GameObject? BgCamera { get; set; }

    [Field] public int LayerSortOrderAddedEachCanvas { get; private set; } = 10;

    /// <summary>While set, no click or key reaches any screen.</summary>
    public bool ShieldActive
    {
        get => _shield.GameObject.ActiveSelf;
        set => _shield.GameObject.SetActive(value);
    }

    public State GetState() => _state;

    public void ShieldOn()
    {
        if (_state == State.SHIELD_OFF)
            Enter(State.SHIELD_ON);
    }

    public void ShieldOff()
    {
        if (_state == State.SHIELD_ON)
            Enter(State.SHIELD_OFF);
    }

    public void FadeOutScene() => Fade(State.SHIELD_FADE_OUT, _sceneTransitionShield.Show, OnFadedOut);

    public void FadeInScene() => Fade(State.SHIELD_FADE_IN, _sceneTransitionShield.Hide, OnFadedIn);

    public void ToggleBackgroundCamera(bool active) => BgCamera.OrNull()?.SetActive(active);

    protected override void Awake() => GameObject.KeepAcrossScenes();

    protected override void Update()
    {
        if (Input.Back.Pressed && !ShieldActive && Manager.TopController is { Canvas.HasKeys: true } top)
        {
            top.OnKeyBack();
            // Leaving by the back key sounds as leaving by the close button does; a key that leaves nothing stays silent.
            if (Manager.TopController != top || ShieldActive)
                AudioManager.Instance.PlayButtonTapSfx();
        }
    }

    void Fade(State state, Action<float> animate, Action onFaded)
    {
        if (IsDestroyed)
            return;

        _fade?.Stop();
        if (Manager.SceneFadeDuration == 0)
        {
            onFaded();
            return;
        }

        Enter(state);
        animate(Manager.SceneFadeDuration);
        _fade = CallAfter(Manager.SceneFadeDuration, onFaded, realTime: true);
    }

    void OnFadedOut()
    {
        Enter(State.SCENE_LOADING);
        Manager.OnFadedOut();
    }

    void OnFadedIn()
    {
        // The fade may have been switched off between its two halves.
        _sceneTransitionShield.GameObject.SetActive(false);
        Enter(State.SHIELD_OFF);
        Manager.OnFadedIn();
    }

    void Enter(State state)
    {
        _state = state;
        ShieldActive = state != State.SHIELD_OFF;
    }
}
