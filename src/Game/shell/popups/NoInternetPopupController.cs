using FalseFloor.Kit;

namespace Veloria.ScenesManager;

/// <summary>Holds the game while there is no network. Only the <see cref="InternetChecker"/> closes it.</summary>
public sealed class NoInternetPopupController : Controller
{
    public const string NOINTERNETPOPUP_SCENE_NAME = "NoInternetPopup";

    /// <summary>The popup from its registration until it is dismissed.</summary>
    public static NoInternetPopupController? Instance { get; private set; }

    public override string SceneName() => NOINTERNETPOPUP_SCENE_NAME;

    public override void OnActive(object? data) => LevelEvent.Trigger(LevelEventType.Pause);

    public override void OnHidden() => LevelEvent.Trigger(LevelEventType.UnPause);

    public override void OnKeyBack() { }

    internal void Dismiss()
    {
        Withdraw();
        Manager.Close(this);
    }

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
    }

    protected override void OnDestroy() => Withdraw();

    // A dismissed copy is destroyed only after its hide, by when the flag may stand for a newer one.
    void Withdraw()
    {
        if (Instance != this)
            return;

        Instance = null;
        InternetChecker.ShowingNoInternetPopup = false;
    }
}
