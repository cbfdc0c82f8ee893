namespace Veloria.TutorialMaker;

/// <summary>A tutorial as a table, so that steps and other tutorials can refer to it. Its id defaults to the table's name.</summary>
public sealed class ScriptableTutorialData : DataAsset, IContentCheck
{
    [Field] TutorialData tutorialData = null!;

    public TutorialData TutorialData
    {
        get
        {
            if (tutorialData.Id.Length == 0)
            {
                tutorialData.Id = Name;
                Log.Info($"{Name}'s data's ID has been set to default value");
            }
            return tutorialData;
        }
    }

    public IEnumerable<string> Check()
    {
        var display = tutorialData.DisplayObject.Instantiate(prepare: root => root.SetActive(false));
        bool isDisplay = display.GetComponent<ITutorialDisplay>() is not null;
        bool isTranslated = display.GetComponent<LocalizedTextDisplay>() is not null;
        display.Destroy();

        if (!isDisplay)
            return [$"{Name}'s displayObject doesn't have ITutorialDisplay component"];
        return isTranslated ? TranslationKeys.Check(tutorialData.TextDialog, this) : [];
    }
}
