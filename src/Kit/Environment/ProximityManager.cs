/*
 * Lists the managed objects once, at the start, inactive ones included, and on each fixed step has
 * the living ones judge their distance from the first player.
 */
namespace FalseFloor.Kit;

/// <summary>Puts the far parts of a long level to sleep.</summary>
public sealed class ProximityManager : Component
{
    List<ProximityManaged> _managed = [];

    protected override void Start() => _managed = Scenes.FindAll<ProximityManaged>(includeInactive: true);

    protected override void FixedUpdate()
    {
        // Without a player, nothing is woken or put to sleep.
        if (LevelManager.Current is not { Players: [var player, ..] })
            return;

        foreach (var managed in _managed)
        {
            if (managed.IsAlive())
                managed.Evaluate(player.Transform.Position);
        }
    }
}
