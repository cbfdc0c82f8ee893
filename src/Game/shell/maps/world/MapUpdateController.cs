/*
 * Builds the world map screen and brings the player's place into view. On activation the last
 * played stage decides which group to show; the groups are spawned once, in rising order, and
 * handed to the scrolling strip, which does the moving and keeps its own list of them. That order
 * lets one number serve as a group's place along the strip and as its index in that list.
 */
using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>The world map: a strip with one group of gates for every full hundred of basic stages.</summary>
public sealed class MapUpdateController : Controller
{
    public const string MAPUPDATE_SCENE_NAME = "MapUpdate";

    const float BackgroundFadeSeconds = 0.25f;
    const float CanvasUnitsPerWorldUnit = 100;

    readonly Dictionary<int, StagesGroupController> groupsSpawned = [];

    [Field] Image[] imgBg = [];

    /// <summary>They begin again when they run out.</summary>
    [Field] Template[] stagesGroups = [];

    [Field] ScrollViewFocusWSObject groupParent = null!;

    /// <summary>From one group to the next, in world units.</summary>
    [Field] float nextPosX = 26.4f;

    /// <summary>Shown while there are too few stages for a group.</summary>
    [Field] GameObject _emptyNotice = null!;

    /// <summary>
    /// Stages count from 1, so 1 to 100 give group 0 and 101 gives group 1.
    /// </summary>
    public static int GetGroup(int stageId) => (stageId - 1) / StagesGroupController.StagesPerGroup;

    public override string SceneName() => MAPUPDATE_SCENE_NAME;

    public override void OnActive(object? data)
    {
        base.OnActive(data);
        int currentStageId = UserStageProgress.GetLastPlayedStage(GameMode.Basic);
        SetupGroups(currentStageId);
        _emptyNotice.SetActive(groupsSpawned.Count == 0);

        // This comes before the move, because the strip refreshes its arrow buttons as a move
        // starts.
        if (GetGroup(currentStageId) != 0)
            groupParent.AllowMoveDrag = true;
        // A player past the last full group gets the last one. With no groups the target is -1,
        // which the strip ignores.
        groupParent.MoveToTarget(Math.Min(GetGroup(currentStageId), groupsSpawned.Count - 1));
    }

    public override void OnKeyBack() => GoHome();

    public void GoHome() => MapExit.GoHome();

    public void SwitchBackground(int id)
    {
        for (int i = 0; i < imgBg.Length; i++)
        {
            imgBg[i].KillTweens();
            imgBg[i].TweenAlpha(i == id ? 1 : 0, BackgroundFadeSeconds);
        }
    }

    void SetupGroups(int currentStageId)
    {
        if (groupsSpawned.Count > 0)
            return;

        // Whole division drops a part-filled group, so 250 stages make two groups.
        int count = GameStageConfig.GetMaxStage(GameMode.Basic) / StagesGroupController.StagesPerGroup;
        StagesGroupController? last = null;
        for (int i = 0; i < count; i++)
        {
            var group = SpawnGroup(i, currentStageId);
            last?.SetNextPyramid(group.Pyramid);
            last = group;
        }

        last?.Pyramid.GameObject.SetActive(true);
        groupParent.MinXPos = -last?.Transform.Position.X ?? 0;
    }

    StagesGroupController SpawnGroup(int place, int currentStageId)
    {
        int firstStage = 1 + place * StagesGroupController.StagesPerGroup;
        // The remainder wraps the templates: with three of them, place 4 takes template 1.
        var group = stagesGroups[place % stagesGroups.Length].Instantiate<StagesGroupController>(groupParent.Transform);
        group.Setup(firstStage, currentStageId);
        group.Transform.LocalPosition = new(nextPosX * CanvasUnitsPerWorldUnit * place, 0);
        groupsSpawned[firstStage] = group;
        groupParent.ChildObjects.Add(group);
        return group;
    }
}
