namespace KestrineGames.Platformer;

/// <summary>A stage's checkpoint. The first one is the start, and shows no flag.</summary>
public class MyCheckPoint : CheckPoint
{
    [Field] Transform? _spawnPoint;
    [Field] GameObject? _model;
    [Field] FeedbackPlayer? _onCheckpointActivateEffect;
    [Field] bool _hideFirstCheckPointModel = true;

    /// <summary>Its place among the stage's checkpoints, from 0.</summary>
    public int IdInList { get; private set; }

    protected override Transform SpawnLocation => _spawnPoint ?? Transform;

    public virtual void SetOrderInStage(int order)
    {
        IdInList = order;
        if (order == 0 && _hideFirstCheckPointModel)
            _model?.SetActive(false);
    }

    /// <summary>Marks it as reached in an earlier try, without the fanfare.</summary>
    public void SetToReached()
    {
        OnCheckpointReached.Invoke();
        Reached = true;
    }

    public void PlayEffectOnActivate() => _onCheckpointActivateEffect?.PlayFeedbacks();

    protected override void Reach(LevelManager levelManager)
    {
        base.Reach(levelManager);
        PlayEffectOnActivate();
        AdsUtils.RequestAndShowInterstitialMidGame(PlacementIDs.AdventureMode_Inter);
    }
}
