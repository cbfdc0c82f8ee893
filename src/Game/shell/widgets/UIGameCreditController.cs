namespace FalseFloor.Game;

/// <summary>Credits that fade in one after another, one for each call of <see cref="TriggerPlay"/>.</summary>
public sealed class UIGameCreditController : Component
{
    const float FadeSeconds = 1;

    [Field] List<ElementData> elementsData = [];

    int currentElement;
    bool isPlaying;

    public void TriggerPlay()
    {
        if (currentElement >= elementsData.Count || isPlaying)
            return;

        isPlaying = true;
        var data = elementsData[currentElement];
        data.Element.DOAlpha(data.TargetAlpha, FadeSeconds);
        if (data.TimeBeforeReset <= 0)
            Advance();
        else
            CallAfter(data.TimeBeforeReset, () => data.Element.DOAlpha(0, FadeSeconds).OnComplete(Advance), realTime: true);
    }

    void Advance()
    {
        isPlaying = false;
        currentElement++;
    }

    /// <summary>One credit. Without a time before its reset, it stays.</summary>
    public sealed class ElementData
    {
        [Field] public CanvasGroup Element { get; private set; } = null!;
        [Field] public float TargetAlpha { get; private set; }
        [Field] public float TimeBeforeReset { get; private set; }
    }
}
