namespace Veloria.TutorialMaker;

/// <summary>What the player sees of a tutorial.</summary>
public interface ITutorialDisplay
{
    /// <summary>Tells the step that the player has dealt with the display.</summary>
    Action? onComplete { get; set; }

    Transform GetTransform();

    /// <param name="initObject">The object of the step that shows it.</param>
    void Setup(TutorialData data, GameObject initObject);

    void OnDisplayClicked(bool callbackToStepObj);
}
