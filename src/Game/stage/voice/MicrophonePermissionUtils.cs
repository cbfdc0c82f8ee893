/*
 * Leads from an explaining popup to the system's permission dialog and reports the outcome through
 * a callback. OK goes on to RequestPermission, which answers at once if the permission is already
 * held and otherwise waits in AskTheSystem; cancelling answers false without asking the system.
 * The callback sits in a field during the wait, so a second request replaces the first one's.
 */
using KestrineGames.KestrineAdsManager.API;
using Veloria.ScenesManager;

namespace KestrineGames.Utils;

using KestrineAdsManager = KestrineGames.KestrineAdsManager.API.KestrineAdsManager;

/// <summary>Explains why the game wants the microphone, and then asks the system for it.</summary>
public sealed class MicrophonePermissionUtils : Component
{
    public const string MicrophonePermissionName = "android.permission.RECORD_AUDIO";

    RequestPermissionDelegate? _onPermissionRequested;

    public delegate void RequestPermissionDelegate(bool granted);

    public static bool HasMicrophonePermission() => PermissionService.IsGranted(MicrophonePermissionName);

    public void ShowRequestPopup(RequestPermissionDelegate callback) => Manager.Add(PopupController.POPUP_SCENE_NAME, new PopupData(
        PopupType.OK,
        LocalizationController.Localize("Microphone Required"),
        LocalizationController.Localize("This game mode needs microphone to play. Permission required."),
        onOk: () => RequestPermission(callback),
        onCancel: () => callback(false)));

    public void RequestPermission(RequestPermissionDelegate? callback)
    {
        _onPermissionRequested = callback;
        if (HasMicrophonePermission())
        {
            PermissionGranted();
            return;
        }

        // Comes after the early return, because without a dialog the block would be spent on some
        // unrelated resume.
        SetNotShowAdOnNextResume();
        AskTheSystem().Forget();
    }

    // The system's dialog takes the focus, and coming back from it is no occasion for an ad.
    static void SetNotShowAdOnNextResume() => KestrineAdsManager.Instance.BlockResumeAdForNextResumes(1);

    async Task AskTheSystem()
    {
        var answer = await PermissionService.RequestAsync(MicrophonePermissionName);
        // The component may be destroyed while the dialog is open; the callback is then not
        // called.
        if (!this.IsAlive())
            return;

        // An answer other than Granted counts as a refusal.
        if (answer == PermissionAnswer.Granted)
            PermissionGranted();
        else
            PermissionDenied();
    }

    void PermissionGranted() => _onPermissionRequested?.Invoke(true);

    void PermissionDenied() => _onPermissionRequested?.Invoke(false);
}
