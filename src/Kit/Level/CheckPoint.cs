/*
 * Becomes the level's current checkpoint when a player character enters its trigger, and places
 * players there when LevelManager asks. SpawnPlayer moves the player first and then tells the
 * assigned respawnables. LevelManager assigns those after it has spawned the players at the
 * level's start, so they hear of later spawns.
 */
namespace FalseFloor.Kit;

/// <summary>A place where the player appears, once it has been touched.</summary>
public class CheckPoint : Component
{
    readonly List<IRespawnable> _listeners = [];

    [Field] public FacingDirection FacingDirection { get; set; } = FacingDirection.Right;
    [Field] public int CheckPointOrder { get; set; }
    [Field] public bool CanBeReachedMoreThanOnce { get; set; }
    [Field] public WiredEvent OnCheckpointReached { get; private set; } = new();

    public bool Reached { get; protected set; }

    protected virtual Transform SpawnLocation => Transform;

    public virtual void SpawnPlayer(Character player)
    {
        player.RespawnAt(SpawnLocation, FacingDirection);
        foreach (var listener in _listeners)
            listener.OnPlayerRespawn(this, player);
    }

    public void AssignObjectToCheckPoint(IRespawnable listener) => _listeners.Add(listener);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        bool isPlayer = other.GetComponent<Character>() is { CharacterType: CharacterType.Player };
        if (isPlayer && (!Reached || CanBeReachedMoreThanOnce) && LevelManager.Current is { } levelManager)
            Reach(levelManager);
    }

    /// <summary>A player has touched it, and that counts.</summary>
    protected virtual void Reach(LevelManager levelManager)
    {
        // Wired calls run first, so they still see Reached as it was and the previous current
        // checkpoint.
        OnCheckpointReached.Invoke();
        levelManager.SetCurrentCheckpoint(this);
        Reached = true;
    }
}
