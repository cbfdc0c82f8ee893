namespace FalseFloor.Kit;

/// <summary>Hurts whatever of the target layers touches its collider. The instigator is this object, so tag it.</summary>
public class DamageOnTouch : Component
{
    [Field] public LayerMask TargetLayerMask { get; set; } = LayerMasks.Player;
    [Field] public float DamageCaused { get; set; } = 10;
    [Field] public FeedbackPlayer? HitFeedback { get; set; }
    [Field] public WiredEvent OnHit { get; private set; } = new();

    protected override void OnTriggerEnter2D(Collider2D other) => Colliding(other);

    protected override void OnTriggerStay2D(Collider2D other) => Colliding(other);

    protected override void OnCollisionEnter2D(Collider2D other) => Colliding(other);

    protected override void OnCollisionStay2D(Collider2D other) => Colliding(other);

    protected virtual void Colliding(Collider2D other)
    {
        // A thing another hook of the same touch has just put away, such as a player the door has taken in, is out of reach.
        if (!IsActiveAndEnabled || !other.GameObject.ActiveInHierarchy || !TargetLayerMask.Contains(other.GameObject.Layer))
            return;
        if (other.GetComponent<Health>() is not { CanTakeDamage: true } health || GetComponentInParent<Health>() is { IsDead: true })
            return;
        if (GetComponentInParent<Stompable>()?.TryStomp(other) == true)
            return;

        health.Damage(DamageCaused, GameObject);
        HitFeedback?.PlayFeedbacks(other.Transform.Position);
        OnHit.Invoke();
    }
}
