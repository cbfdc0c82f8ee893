/*
 * Links a place in the scene to a tutorial. Start marks the step done if the tutorial has been
 * seen, and otherwise may call Init, which creates the display and hooks CompleteStep to it.
 * CompleteStep records the completion with TutorialManager and calls Init on the next step, so
 * steps form a chain.
 */
namespace Veloria.TutorialMaker;

/// <summary>Shows a tutorial where it stands, unless it has been seen, and starts the next step once it is completed.</summary>
public class TutorialStep : Component, IContentCheck
{
    [Field] TutorialData? m_Data;

    /// <summary>Takes precedence over the step's own data.</summary>
    [Field] ScriptableTutorialData? scriptableData = null;

    /// <summary>Left empty, the display appears under the step itself.</summary>
    [Field] Transform? displayContainer = null;

    [Field] TutorialStep? nextStep = null;
    [Field] bool checkOnStart = true;
    /// <summary>
    /// Read only in Start, so it hides a step whose tutorial was seen earlier, not one completed
    /// just now.
    /// </summary>
    [Field] bool deactivateOnDone = false;
    [Field] WiredEvent onBegin = new();
    [Field] WiredEvent onComplete = new();

    ITutorialDisplay? m_TutorialDisplay;

    /// <summary>
    /// Belongs to this instance, while TutorialManager keeps the count. With RepeatTimes at 2, one
    /// completion ends this step, but a new instance shows the tutorial again.
    /// </summary>
    public bool IsDone { get; set; }

    public TutorialData GetData() =>
        scriptableData?.TutorialData ?? m_Data ?? throw new InvalidOperationException($"Step {Name} has no tutorial.");

    public void SetData(TutorialData value) => m_Data = value;

    public ITutorialDisplay? GetTutorialDisplay() => m_TutorialDisplay;

    public bool IsInitialized() => m_TutorialDisplay is not null;

    public virtual void Init()
    {
        var data = GetData();
        // Returns without a display if another tutorial is showing, a requirement is unmet or this
        // one has been seen.
        if (IsDone || !TutorialManager.CanShowTutorial(data))
            return;

        m_TutorialDisplay = data.DisplayObject.Instantiate<ITutorialDisplay>(displayContainer ?? Transform);
        TutorialManager.OnShowTutorial(data, m_TutorialDisplay);
        m_TutorialDisplay.Setup(data, GameObject);
        m_TutorialDisplay.onComplete += CompleteStep;
        onBegin.Invoke();
    }

    public void CompleteStep()
    {
        IsDone = true;
        // Must come before the next step's Init, which would be refused while this tutorial still
        // counts as showing.
        TutorialManager.CompleteTutorial(GetData());
        onComplete.Invoke();
        nextStep?.Init();
    }

    /// <summary>Completes the step for something else that the player did.</summary>
    public void CompleteStepAndClearDisplay()
    {
        if (IsDone)
            return;

        if (m_TutorialDisplay is null)
        {
            Log.Error($"Step {Name} need to be initialized first before completing");
            return;
        }

        // False, because CompleteStep is called directly below; with true the display's callback
        // would complete the step a second time.
        m_TutorialDisplay.OnDisplayClicked(callbackToStepObj: false);
        CompleteStep();
    }

    public IEnumerable<string> Check() => scriptableData is null && m_Data is null ? [$"Step {Name} has no tutorial."] : [];

    protected override void Start()
    {
        if (IsDone)
            return;

        if (TutorialManager.HasSeenTutorial(GetData()))
        {
            IsDone = true;
            if (deactivateOnDone)
                GameObject.SetActive(false);
        }
        else if (checkOnStart)
        {
            Init();
        }
    }
}
