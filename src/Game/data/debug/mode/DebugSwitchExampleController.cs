/*
 * Flips the debug switch and reloads its own scene to show the effect, and throws a test exception
 * for the error log that Start sets up.
 */
using Veloria.ScenesManager;

namespace Veloria.Utils.Example;

/// <summary>A screen that shows the debug switch and the error log at work.</summary>
public sealed class DebugSwitchExampleController : Controller
{
    public const string DEBUGSWITCHEXAMPLE_SCENE_NAME = "DebugSwitchExample";

    public override string SceneName() => DEBUGSWITCHEXAMPLE_SCENE_NAME;

    public override void OnKeyBack() => Manager.Load(HomeController.HOME_SCENE_NAME);

    public void ToggleDebugMode()
    {
        DebugManager.DebugModeActive = !DebugManager.DebugModeActive;
        ToastMessage.ShowMessage($"DebugModeActive: {DebugManager.DebugModeActive}", ToastMessage.DefaultSeconds);
        // Reloading lets objects that read the switch only as they wake read it again.
        Scenes.Load(DEBUGSWITCHEXAMPLE_SCENE_NAME);
    }

    /// <summary>
    /// Nothing here catches it, so it leaves the method as an unhandled error would.
    /// </summary>
    public void TestThrowException() => throw new InvalidOperationException("Test");

    protected override void Start() => ErrorLogger.Initialize(null);
}
