namespace KestrineGames.Platformer;

/// <summary>Signals every time something of its target layers enters.</summary>
public class SignalTriggerZone : SignalTriggerBase
{
    [Field] public LayerMask TargetLayerMask { get; set; }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (GameUtils.LayerInLayerMask(other.GameObject.Layer, TargetLayerMask))
            Activate();
    }
}
