namespace Veloria.TutorialMaker;

/// <summary>What one tutorial shows, and when.</summary>
public sealed class TutorialData
{
    [Field] string id = "";

    /// <summary>Its key in the saved progress.</summary>
    public string Id
    {
        get
        {
            if (id.Length == 0)
                Log.Error("Tutorial data's ID is required");
            return id;
        }
        set => id = value;
    }

    /// <summary>Each must have been seen first.</summary>
    [Field] public List<ScriptableTutorialData> RequireTutorials { get; set; } = [];

    /// <summary>Carries an <see cref="ITutorialDisplay"/>.</summary>
    [Field] public Template DisplayObject { get; set; } = null!;

    /// <summary>How many completions make it seen.</summary>
    [Field] public int RepeatTimes { get; set; } = 1;

    [Field] public string TextDialog { get; set; } = "";

    /// <summary>Without this, a completion is kept only until the game closes, unless a later one saves it too.</summary>
    [Field] public bool SaveOnDone { get; set; }
}
