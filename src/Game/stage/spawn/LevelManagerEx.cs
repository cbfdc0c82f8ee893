/*
 * Holds back the level until the session calls SpawnStage, then marks the checkpoints already
 * reached and selects the one to resume from.
 */
namespace KestrineGames.Platformer;

/// <summary>Waits for the session to ask for the spawn, and then starts the player at the checkpoint last reached.</summary>
public sealed class LevelManagerEx : LevelManager
{
    public static LevelManagerEx? Instance => Current as LevelManagerEx;

    /// <summary>Null until the stage has been spawned.</summary>
    public GamePlatformerController.GameSessionData? SessionData { get; private set; }

    public void SpawnStage(GamePlatformerController.GameSessionData sessionData)
    {
        // Stored before StartLevel, because ChooseStartingCheckpoint reads it.
        SessionData = sessionData;
        StartLevel();
    }

    public CheckPoint? GetCheckPointByOrder(int checkPointOrder)
    {
        var found = Checkpoints.Find(checkpoint => checkpoint.CheckPointOrder == checkPointOrder);
        if (found is null)
            Log.Error($"No Check point with order: {checkPointOrder}");
        return found;
    }

    /// <summary>
    /// Left empty so that the base class's Start does not run before there is a session.
    /// </summary>
    protected override void Start() { }

    protected override void ChooseStartingCheckpoint()
    {
        int? lastReached = SessionData?.LastCheckPointNumber;
        // The cast throws if a checkpoint in the stage is not a MyCheckPoint.
        foreach (var (index, checkpoint) in Checkpoints.Cast<MyCheckPoint>().Index())
        {
            checkpoint.SetOrderInStage(index);
            // With 2 as the last order reached, checkpoints of order 0, 1 and 2 are marked and 3
            // is not. Without one, only the first is marked.
            if (lastReached is null ? index == 0 : checkpoint.CheckPointOrder <= lastReached)
                checkpoint.SetToReached();
        }

        if (lastReached is { } order)
            SetCurrentCheckpoint(GetCheckPointByOrder(order));
    }
}
