/*
 * Shows the text on Setup and reports back through onComplete when the button is clicked. A flag,
 * set by Setup and cleared by OnDisplayClicked, lets OnDestroy tell a dismissed display from one
 * removed too early, which must free the TutorialManager.
 */
namespace Veloria.TutorialMaker;

/// <summary>Shows a tutorial's text, with an optional button that completes it.</summary>
public class TextDisplay : Component, ITutorialDisplay
{
    [Field] Button? dialogueButton = null;
    [Field] bool destroyOnDone = true;

    bool isUnexpectedDestroy;

    public Action? onComplete { get; set; }

    [Field] protected ITextComponent? TextDialog { get; private set; }

    public virtual void Setup(TutorialData data, GameObject initObject)
    {
        isUnexpectedDestroy = true;
        TextDialog?.Text = data.TextDialog;
    }

    public virtual Transform GetTransform() => Transform;

    public void SetParent(Transform targetTransform) => Transform.SetParent(targetTransform);

    public virtual void OnDisplayClicked(bool callbackToStepObj)
    {
        // Cleared before the callback and Destroy, so that OnDestroy does not report a normal end
        // as an unexpected one.
        isUnexpectedDestroy = false;
        if (callbackToStepObj)
            onComplete?.Invoke();
        if (destroyOnDone)
            GameObject.Destroy();
    }

    protected override void Start() => dialogueButton?.OnClick.AddListener(() => OnDisplayClicked(callbackToStepObj: true));

    protected override void OnDestroy()
    {
        if (isUnexpectedDestroy)
            TutorialManager.OnTutorialEndUnexpected();
    }
}
