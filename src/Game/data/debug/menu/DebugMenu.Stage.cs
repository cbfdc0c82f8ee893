/*
 * Loads a typed stage, wins the one being played, or changes the scale and colours in it. Each
 * command checks what it needs first and closes the menu only when it can go ahead, so a refusal
 * stays readable on the status line. LoadStage relies on TrySplitMode to part the mode from the
 * stage number.
 */
namespace Veloria.Utils.DebuggerTool;

// The commands that choose a stage or act on the one being played.
public sealed partial class DebugMenu
{
    const float ScaleSeconds = 0.5f;
    const string NoStage = "No stage is being played.";

    public void OnStageInputSubmit(string text) => LoadStage(text);

    public void LoadStage() => LoadStage(_stageInput.Text);

    /// <summary>"15" stays in the mode being played, "A12" is an adventure stage, and "2-7" is stage 7 of mode 2.</summary>
    public void LoadStage(string text)
    {
        if (!TrySplitMode(text.Trim(), out var mode, out string number) || !TryRead(number, out int stageId))
            return;

        // A cast from int to an enum accepts any number, so a mode that is not defined has to be
        // caught here, before the menu closes.
        if (!Enum.IsDefined(mode) || stageId < 1)
        {
            Refuse($"There is no stage {stageId} of mode {mode}.");
            return;
        }

        Close();
        GamePlatformerController.LoadGameScene(new(stageId) { Mode = mode, DebugLoad = true }, checkShowAd: false);
    }

    public void DebugWin()
    {
        if (GamePlatformerController.Instance is not { } session)
        {
            Refuse(NoStage);
            return;
        }

        Close();
        session.OnWin();
    }

    public void OnScaleCharacterSubmit(string text)
    {
        if (!TryRead(text, out float factor))
            return;

        if (factor <= 0)
        {
            Refuse("A scale must be more than 0.");
        }
        else if (Scenes.Find<PounceControllerEx>()?.GetComponent<Character>()?.FindAbility<CharacterScaleChanger>() is { } scaler)
        {
            Close();
            scaler.BeginScale(new Vector2(factor), ScaleSeconds, relativeToCurrent: true);
        }
        else
        {
            // Reached when any link of the lookup is missing: the controller, its Character or the
            // scale ability.
            Refuse(NoStage);
        }
    }

    public void OnCustomThemeSubmit(string text)
    {
        if (!TryRead(text, out int id))
            return;

        if (!DataChallages.CacheManager.Instance.HasThemeData(id))
        {
            Refuse($"There is no theme {id}.");
            return;
        }

        Close();
        Scenes.FindAll<ThemeColorChangerBase>().ForEach(changer => changer.SetCustomColor(id));
    }

    /// <summary>
    /// The adventure prefix is tried first, in upper or lower case. A dash separates only when text
    /// stands before it: "2-7" gives mode 2 and "7", while "-5" stays whole and LoadStage refuses
    /// it as below 1. With neither form the mode is the session's, or Basic when there is no
    /// session.
    /// </summary>
    bool TrySplitMode(string text, out GameMode mode, out string number)
    {
        (mode, number) = (GamePlatformerController.Instance?.SessionData.Mode ?? GameMode.Basic, text);
        if (text.StartsWith(_adventureStagePrefix, StringComparison.OrdinalIgnoreCase))
        {
            (mode, number) = (GameMode.Adventure, text[_adventureStagePrefix.Length..]);
        }
        else if (text.Split('-', 2) is [{ Length: > 0 } before, var after])
        {
            if (!TryRead(before, out int modeNumber))
                return false;

            (mode, number) = ((GameMode)modeNumber, after);
        }
        return true;
    }
}
