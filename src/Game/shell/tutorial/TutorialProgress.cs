namespace Veloria.TutorialMaker;

/// <summary>The saved record of how often each tutorial was completed, by id.</summary>
public sealed class TutorialProgress
{
    public Dictionary<string, int> finishedTutorials = [];
}
