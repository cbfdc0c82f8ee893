namespace KestrineGames.Platformer;

/// <summary>A hundred stages of the world map: ten gates, and the path that shows how far the player has come.</summary>
public sealed class StagesGroupController : Component, IContentCheck
{
    public const int StagesPerGroup = GateCount * StageGateController.StagesPerGate;

    const int GateCount = 10;

    [Field] StageGateController[] stages = [];
    [Field] CurvedLineRendererFill lineFill = null!;

    /// <summary>For each gate, the share of the path that shows while the player is there.</summary>
    [Field] List<float> lineFillDatas = [];

    /// <summary>Which background the group has.</summary>
    [Field] public int Index { get; private set; }

    public StageGateController Pyramid => stages[^1];

    public void Setup(int minStage, int currentStageId)
    {
        GameObject.SetActive(true);
        GameObject.Name = $"Group_{minStage}";
        for (int k = 0; k < stages.Length; k++)
            stages[k].Setup(minStage + k * StageGateController.StagesPerGate, currentStageId);

        int stagesPassed = currentStageId - minStage;
        if (stagesPassed < StagesPerGroup)
            lineFill.SetTargetFill(stagesPassed <= 0 ? 0 : lineFillDatas[stagesPassed / StageGateController.StagesPerGate]);
    }

    public void SetNextPyramid(StageGateController targetPyramid) => Pyramid.NextPyramid = targetPyramid;

    public IEnumerable<string> Check() =>
        stages.Length == GateCount && lineFillDatas.Count == GateCount ? [] : [$"A group needs {GateCount} gates, each with a fill."];
}
