namespace FalseFloor.Kit;

/// <summary>Knows a level's players, checkpoints and bounds, and puts the players at the current checkpoint.</summary>
public class LevelManager : Singleton<LevelManager>
{
    const string LoadEventName = "Load";

    /// <summary>The characters placed in the level that become its players.</summary>
    [Field] public List<Character> SceneCharacters { get; set; } = [];

    /// <summary>In world space: what the camera may show and characters may not leave.</summary>
    [Field] public Rect LevelBounds { get; set; } = Rect.FromCenter(Vector2.Zero, new Vector2(1000));

    [Field] public CheckpointAxis CheckpointAttributionAxis { get; set; }
    [Field] public MovementDirection CheckpointAttributionDirection { get; set; }

    public List<Character> Players { get; } = [];
    public List<CheckPoint> Checkpoints { get; } = [];
    public CheckPoint? CurrentCheckPoint { get; private set; }

    public void SetCurrentCheckpoint(CheckPoint? checkpoint) => CurrentCheckPoint = checkpoint;

    protected override void Start() => StartLevel();

    protected void StartLevel()
    {
        Players.Clear();
        Players.AddRange(SceneCharacters);
        if (Players.Count == 0)
            return;

        Initialization();
        ChooseStartingCheckpoint();
        LevelEvent.Trigger(LevelEventType.SpawnCharacterStarts);
        foreach (var player in Players)
            CurrentCheckPoint?.SpawnPlayer(player);
        AssignRespawnables();
        AnnounceStart(Players[0]);
    }

    /// <summary>Finds the checkpoints, puts them in order and makes the first one current.</summary>
    protected virtual void Initialization()
    {
        var found = Scenes.FindAll<CheckPoint>();
        bool byPosition = CheckpointAttributionAxis != CheckpointAxis.CheckpointOrder;
        if (byPosition)
            found.ForEach(checkpoint => checkpoint.CheckPointOrder = OrderOf(checkpoint.Transform.Position));

        Checkpoints.Clear();
        Checkpoints.AddRange(found.OrderBy(checkpoint => checkpoint.CheckPointOrder * (long)(byPosition ? Sense : 1)));
        CurrentCheckPoint = Checkpoints.FirstOrDefault();
    }

    /// <summary>Runs once the checkpoints are in order and before anyone is spawned.</summary>
    protected virtual void ChooseStartingCheckpoint() { }

    int Sense => CheckpointAttributionDirection == MovementDirection.Descending ? -1 : 1;

    int OrderOf(Vector2 position) => CheckpointAttributionAxis switch
    {
        CheckpointAxis.Y => (int)MathF.Floor(position.Y),
        CheckpointAxis.Z => 0,
        _ => (int)MathF.Floor(position.X),
    };

    void AssignRespawnables()
    {
        foreach (var respawnable in Scenes.FindAll<IRespawnable>())
            CheckpointBefore(respawnable.Transform.Position)?.AssignObjectToCheckPoint(respawnable);
    }

    CheckPoint? CheckpointBefore(Vector2 position) =>
        Checkpoints.LastOrDefault(checkpoint => (OrderOf(position) - OrderOf(checkpoint.Transform.Position)) * Sense >= 0);

    void AnnounceStart(Character player)
    {
        LevelEvent.Trigger(LevelEventType.LevelStart, player);
        NamedEvent.Trigger(LoadEventName);
        EventBus.Trigger(new CameraEvent(CameraEventType.SetConfiner, Bounds: LevelBounds));
        EventBus.Trigger(new CameraEvent(CameraEventType.SetTargetCharacter, player));
        EventBus.Trigger(new CameraEvent(CameraEventType.StartFollowing));
    }
}
