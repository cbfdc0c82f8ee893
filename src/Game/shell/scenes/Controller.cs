namespace Veloria.ScenesManager;

/// <summary>
/// The root component of a screen or a popup. It wakes after the rest of its scene and registers with the
/// <see cref="Manager"/>, which then calls its hooks.
/// </summary>
[RunOrder(1000)]
public abstract class Controller : Component, IContentCheck
{
    const float ShieldOverhang = 2;
    const string CloseButtonName = "CloseButton";

    [Field] SceneAnimation? _sceneAnimation;

    /// <summary>A dimming shield of the screen's own, used instead of the plain one.</summary>
    [Field] SceneAnimation? _shield;

    /// <summary>Left empty, it is filled with every canvas of the screen.</summary>
    [Field] public List<Canvas> Canvases { get; private set; } = [];

    /// <summary>The screen's own camera, if it has one; the manager's background camera rests meanwhile.</summary>
    [Field] public Camera? Camera { get; set; }

    public Manager.SceneData SceneData { get; internal set; } = new();

    public Canvas Canvas
    {
        get => Canvases[0];
        set => Canvases = [value, .. Canvases.Skip(1)];
    }

    /// <summary>The name of the screen's scene.</summary>
    public abstract string SceneName();

    /// <summary>Receives what the opener passed, right after registration.</summary>
    public virtual void OnActive(object? data) { }

    public virtual void Show()
    {
        if (_sceneAnimation is null)
            OnEndShowAnim();
        else
            _sceneAnimation.Show(OnEndShowAnim);
    }

    public virtual void OnHidden() { }

    public virtual void OnShown() { }

    public virtual void OnKeyBack() => Manager.Close(this);

    /// <summary>
    /// For a screen that the back key does not close: the key moves the focus to the way out instead, so that it is not
    /// a dead key and one more press of Enter leaves. Without a way out in reach it does nothing.
    /// </summary>
    protected static void PointAtWayOut(Selectable? wayOut)
    {
        if (wayOut is { IsInteractable: true })
            Focus.MoveTo(wayOut);
    }

    /// <summary>The screen's corner close button, if it shows one.</summary>
    protected Selectable? CloseButton() =>
        GetComponentsInChildren<Button>().FirstOrDefault(button => button.GameObject.Name == CloseButtonName);

    /// <summary>The popup above this screen has closed.</summary>
    public virtual void OnReFocus() { }

    public virtual IEnumerable<string> Check()
    {
        if (GetComponentInChildren<Canvas>(includeInactive: true) is null)
            yield return $"The screen '{SceneName()}' has no canvas.";
    }

    internal void Hide()
    {
        if (_sceneAnimation is null)
            OnEndHideAnim();
        else
            _sceneAnimation.Hide(OnEndHideAnim);
        _shield?.Hide(null);
    }

    internal void SetupCanvas(int sortingOrder)
    {
        if (Canvases.Count == 0)
            Canvases = GetComponentsInChildren<Canvas>(includeInactive: true);

        foreach (var canvas in Canvases.Where(canvas => canvas is { WorldSpace: false, SortingOrder: 0 }))
            canvas.SortingOrder = sortingOrder;
    }

    internal void CreateShield()
    {
        if (Canvas.SortingOrder <= 0)
            return;

        if (_shield is not null)
        {
            _shield.Show(null);
            return;
        }

        var shield = new GameObject("Shield", Canvas.Transform) { Layer = Layer.UI };
        shield.Transform.SiblingIndex = 0;
        shield.RectTransform.Stretch(-ShieldOverhang);
        shield.AddComponent<Image>(image => (image.Color, image.RaycastTarget) = (Manager.ShieldColor, true));
    }

    /// <summary>An override calls this first.</summary>
    protected override void Awake()
    {
        _shield ??= GetComponentInChildren<ShieldTint>()?.GetComponent<SceneAnimation>();
        _sceneAnimation ??= GetComponentsInChildren<SceneAnimation>().Find(animation => animation != _shield);
        Manager.OnSceneLoaded(this);
    }

    void OnEndShowAnim() => Manager.OnShown(this);

    void OnEndHideAnim() => Manager.OnHidden(this);
}
