/*
 * Start numbers the nodes and gives each its look from the last played basic stage, then draws the
 * line from the first selected node onwards. The looks therefore decide where the line begins.
 */
using UI.Map.Node;
using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>The node-path map: a node for every few basic stages, and a line along the way that is still ahead.</summary>
public sealed class MapLevelController : Controller
{
    public const string MAPLEVEL_SCENE_NAME = "MapLevel";

    [Field] List<NodeController> _listNodeControllers = [];

    /// <summary>Stages for each node.</summary>
    [Field] int _interval = 5;

    [Field] LineRenderer _lineRenderer = null!;

    /// <summary>The nodes that the line may pass, in order.</summary>
    [Field] List<NodeController> _pointMas = [];

    public override string SceneName() => MAPLEVEL_SCENE_NAME;

    public override void OnShown()
    {
        base.OnShown();
        LoadingAnywhere.Hide(LoadingAnywhere.WipePath);
    }

    public override void OnKeyBack() => MapExit.GoHome();

    protected override void Start()
    {
        int stageId = UserStageProgress.GetLastPlayedStage(GameMode.Basic);
        int maxStage = GameStageConfig.GetMaxStage(GameMode.Basic);
        foreach (var (place, node) in _listNodeControllers.Index())
        {
            // Gives the look of a node still ahead, which stays when ShowProgress takes neither
            // branch.
            node.SetUpNode();
            // The last stage of the node's stretch: with an interval of 5, the first three nodes
            // get 5, 10 and 15.
            node.LevelIndex = _interval * (place + 1);
            ShowProgress(node, stageId, maxStage);
            Log.Info($"stageId {stageId}");
            Log.Info($"LevelIndex {node.LevelIndex}");
        }

        // Must follow the loop, which sets IconSelect; with no selected node among the points, the
        // line gets none.
        _lineRenderer.SetPoints(_pointMas.SkipWhile(node => !node.IconSelect.Enabled).Select(node => node.Transform.Position));
    }

    void ShowProgress(NodeController node, int stageId, int maxStage)
    {
        // At stage 7 of 50 with interval 5, node 5 is finished, node 10 is selected and node 15
        // stays ahead.
        bool isBehind = node.LevelIndex < stageId;
        if (isBehind && stageId <= maxStage)
            node.FinishLevel();
        else if (isBehind || node.LevelIndex - stageId < _interval || Math.Abs(stageId - maxStage) <= _interval)
            node.OnSelectNode();
    }
}
