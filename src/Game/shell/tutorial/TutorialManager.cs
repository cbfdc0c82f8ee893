/*
 * Keeps the completion counts in one TutorialProgress, read from the preferences on first use, and
 * a flag that blocks a second tutorial. A caller asks CanShowTutorial, then reports
 * OnShowTutorial, and later CompleteTutorial or OnTutorialEndUnexpected, which clear the flag.
 */
namespace Veloria.TutorialMaker;

/// <summary>Counts the completions of each tutorial, and lets only one show at a time.</summary>
public static class TutorialManager
{
    public const string ProgressKey = "TUTORIAL_PROGRESS";

    static readonly Dictionary<string, ITutorialDisplay> s_activeTutorials = [];
    static TutorialProgress? s_data;

    public static event Action<TutorialData>? onCompleteTutorial;

    public static bool IsShowing { get; private set; }
    public static IReadOnlyDictionary<string, ITutorialDisplay> ActiveTutorials => s_activeTutorials;

    static TutorialProgress Data => s_data ?? Load();

    /// <summary>Progress that is missing or cannot be read starts empty.</summary>
    public static TutorialProgress Load()
    {
        string text = Preferences.GetString(ProgressKey);
        var stored = text.Length > 0 ? RecordJson.TryRead<TutorialProgress>(text, ProgressKey) : null;
        if (stored is null)
            ResetData();
        else
            s_data = stored;
        return Data;
    }

    public static void Save()
    {
        Preferences.SetString(ProgressKey, RecordJson.Write(Data));
        Preferences.Save();
    }

    public static void ResetData()
    {
        // Must be set before Save, which reads Data: with s_data still null, that would call Load
        // and come back here without end.
        s_data = new TutorialProgress();
        Save();
    }

    public static bool HasSeenTutorial(TutorialData tutData) => HasSeenTutorial(tutData.Id, tutData.RepeatTimes);

    /// <summary>
    /// An unknown id counts as 0. With a seeTime of 2, one completion gives false and the second
    /// gives true.
    /// </summary>
    public static bool HasSeenTutorial(string id, int seeTime) => Data.finishedTutorials.GetValueOrDefault(id) >= seeTime;

    public static bool CanShowTutorial(TutorialData tutData)
    {
        if (IsShowing)
        {
            Log.Warning("A tutorial is already being shown");
            return false;
        }

        // An empty list of requirements passes.
        return tutData.RequireTutorials.TrueForAll(required => HasSeenTutorial(required.TutorialData)) && !HasSeenTutorial(tutData);
    }

    public static void OnShowTutorial(TutorialData tutData, ITutorialDisplay tutorialDisplay)
    {
        IsShowing = true;
        s_activeTutorials.TryAdd(tutData.Id, tutorialDisplay);
    }

    public static void CompleteTutorial(TutorialData tutData)
    {
        if (HasSeenTutorial(tutData))
            return;

        string id = tutData.Id;
        Data.finishedTutorials[id] = Data.finishedTutorials.GetValueOrDefault(id) + 1;
        s_activeTutorials.Remove(id);
        if (tutData.SaveOnDone)
            Save();

        // Cleared before the event, so that a listener can show the next tutorial at once.
        IsShowing = false;
        onCompleteTutorial.InvokeEach(tutData);
    }

    /// <summary>
    /// Frees the slot without counting a completion, so the tutorial can be shown again.
    /// </summary>
    public static void OnTutorialEndUnexpected() => IsShowing = false;
}
