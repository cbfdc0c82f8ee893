namespace KestrineGames.Platformer;

/// <summary>Ten stages of the world map: locked, opened, or the place where the player stands.</summary>
public sealed class StageGateController : Component
{
    public const int StagesPerGate = 10;

    const float FlightSeconds = 2;

    [Field] GameObject lockGate = null!;
    [Field] GameObject activeGate = null!;
    [Field] GameObject openedGate = null!;

    /// <summary>Takes the place of the active look on the gate's last stage.</summary>
    [Field] GameObject? pyramidObject = null;

    [Field] Label _rangeText = null!;

    /// <summary>The captions that name the stage to play.</summary>
    [Field] Label[] _stageTexts = [];

    int stageToPlay;

    /// <summary>The last gate of the next group, if there is one.</summary>
    public StageGateController? NextPyramid { get; set; }

    public void Setup(int minStageId, int currentStageId)
    {
        int maxStageId = minStageId + StagesPerGate - 1;
        bool isHere = minStageId <= currentStageId && currentStageId <= maxStageId;
        bool showsPyramid = pyramidObject is not null && currentStageId == maxStageId;
        lockGate.SetActive(currentStageId < minStageId);
        openedGate.SetActive(currentStageId > maxStageId);
        activeGate.SetActive(isHere && !showsPyramid);
        pyramidObject?.SetActive(showsPyramid);
        stageToPlay = isHere ? currentStageId : minStageId;

        _rangeText.Text = $"{minStageId}–{maxStageId}";
        _rangeText.GameObject.SetActive(!isHere);
        foreach (var caption in _stageTexts)
            caption.Text = $"{LocalizationController.Localize("Level")} {stageToPlay}";
    }

    public void GoToStage() => MapExit.Leave(() => MapExit.WipeToStage(stageToPlay));

    /// <summary>Flies the pyramid to the next group before the stage starts.</summary>
    public void MovePyramidToNext()
    {
        if (NextPyramid is { } next && pyramidObject is { } pyramid && ScrollViewFocusWSObject.Instance is { } strip)
            MapExit.Leave(() => Fly(pyramid.Transform, next, strip));
        else
            GoToStage();
    }

    // It rides on the strip, above every group, so that it lands true while the view follows it.
    void Fly(Transform pyramid, StageGateController next, ScrollViewFocusWSObject strip)
    {
        var destination = next.Transform.Position + pyramid.Position - Transform.Position;
        pyramid.SetParent(strip.Transform);
        pyramid.TweenLocalPosition(strip.Transform.InverseTransformPoint(destination), FlightSeconds).OnComplete(Land);
        strip.AllowMoveDrag = true;
        strip.MoveNextAndBack();

        void Land()
        {
            activeGate.SetActive(true);
            next.GameObject.SetActive(true);
            MapExit.WipeToStage(stageToPlay);
        }
    }
}
