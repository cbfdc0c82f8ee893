/*
 * ShowMessage creates a toast from the template, and Awake puts it at the head of a static list
 * shared by all living toasts. Restack then places each by its index in that list. It runs again
 * whenever one is destroyed, by its timer or its button, so the others close the gap.
 */
namespace Veloria.Utils;

/// <summary>A short message over everything, which goes by itself. Toasts stack downwards, the newest on top.</summary>
public sealed class ToastMessage : Component
{
    public const float DefaultSeconds = 5;

    const string TemplateAddress = "ToastMessageCanvas";
    const int MaxCharacters = 170;
    const int MaxShown = 4;
    const float Gap = 10;

    static readonly List<ToastMessage> s_newestFirst = [];

    [Field] Label text = null!;
    [Field] RectTransform _plate = null!;

    /// <summary>
    /// The plate's position before any stacking. Offsets are measured from here, so repeated
    /// restacking does not add up.
    /// </summary>
    Vector2 _topPlace;

    public static void ShowMessage(string msg, float destroyAfterSec)
    {
        if (Resources.TryLoad<Template>(TemplateAddress) is { } template)
            template.Instantiate<ToastMessage>().Setup(msg, destroyAfterSec);
        else
            Log.Error("[No message prefab found] " + msg);
    }

    public void Setup(string str, float destroyAfterSec)
    {
        text.Text = LogText.OneLine(str, MaxCharacters);
        CallAfter(destroyAfterSec, GameObject.Destroy, realTime: true);
    }

    public void OnOkButtonClick() => GameObject.Destroy();

    protected override void Awake()
    {
        GetComponentInChildren<Button>()?.OnClick.AddListener(OnOkButtonClick);
        GameObject.KeepAcrossScenes();
        _topPlace = _plate.AnchoredPosition;
        s_newestFirst.Insert(0, this);
        Restack();
    }

    protected override void OnDestroy()
    {
        s_newestFirst.Remove(this);
        // While the game quits the other toasts may be going too, so their plates are left alone.
        if (!Application.IsQuitting)
            Restack();
    }

    // An error in every frame must not bury the game, so the older toasts wait out of sight.
    static void Restack()
    {
        foreach (var (index, toast) in s_newestFirst.Index())
        {
            toast._plate.GameObject.SetActive(index < MaxShown);
            // With a plate 60 high, the toast at index 2 sits 2 * (60 + 10) = 140 below its top
            // place.
            toast._plate.AnchoredPosition = toast._topPlace - Vector2.UnitY * index * (toast._plate.Rect.Height + Gap);
        }
    }
}
