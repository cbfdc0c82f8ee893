namespace FalseFloor.Game;

/// <summary>Opens a link in its app, or else on the web.</summary>
public class OpenUrlScript : Component
{
    /// <summary>How long an app has to take the focus before the web page opens in its place.</summary>
    public const float AppWaitSeconds = 1;

    bool leftApp;
    bool clicked;

    [Field] protected string Url { get; set; } = "";
    [Field] protected string AppUrl { get; set; } = "";

    public void OpenUrl()
    {
        if (clicked)
            return;

        if (AppUrl.Length == 0 || !Device.OpenLink(AppUrl))
        {
            OpenWebPage();
            return;
        }

        clicked = true;
        CallAfter(AppWaitSeconds, EndWait, realTime: true);
    }

    protected override void OnApplicationFocus(bool hasFocus) => leftApp |= clicked && !hasFocus;

    protected override void OnDisable() => (leftApp, clicked) = (false, false);

    void EndWait()
    {
        if (!leftApp)
            OpenWebPage();
        (leftApp, clicked) = (false, false);
    }

    void OpenWebPage()
    {
        if (Url.Length == 0)
            Log.Warning($"{Name} has no web page to open.");
        else
            Device.OpenLink(Url);
    }
}
