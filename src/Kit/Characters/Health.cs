/*
 * Adds up damage taken instead of storing what is left, and calls Kill once nothing remains. Kill
 * can also be called directly, as a stomp does; it marks the death, fells the character if there
 * is one, tells listeners and puts the object away after a delay. Revive undoes the death, but
 * switching the object on again is left to the caller.
 */
namespace FalseFloor.Kit;

/// <summary>Takes damage and dies of it. A dead character hops out of the level and is then put away.</summary>
public class Health : Component
{
    [Field] float _maximumHealth = 1;
    [Field] Vector2 _deathForce = new(0, 8);
    [Field] float _delayBeforeDestruction = 2;
    [Field] FeedbackPlayer? _deathFeedbacks;

    float _damageTaken;
    bool _damageDisabled;

    [Field] public bool ImmuneToDamage { get; set; }
    [Field] public WiredEvent OnDeath { get; private set; } = new();

    public Character? Character => GetComponent<Character>();
    /// <summary>
    /// With a maximum of 3 and 5 taken this gives 0, not -2.
    /// </summary>
    public float CurrentHealth => MathF.Max(0, _maximumHealth - _damageTaken);
    public bool IsDead { get; private set; }
    public bool CanTakeDamage => !ImmuneToDamage && !_damageDisabled && !IsDead;

    public void DamageDisabled() => _damageDisabled = true;

    public void DamageEnabled() => _damageDisabled = false;

    public virtual void Damage(float damage, GameObject? instigator)
    {
        if (!CanTakeDamage)
            return;

        _damageTaken += damage;
        // Raised before Kill, so on a fatal hit listeners see health 0 while IsDead is still
        // false.
        EventBus.Trigger(new DamageTakenEvent(this, instigator, CurrentHealth));
        if (CurrentHealth <= 0)
            Kill();
    }

    public virtual void Kill()
    {
        // DamageDisabled is not asked here: it holds off Damage but not a direct Kill, while
        // ImmuneToDamage stops both.
        if (ImmuneToDamage || IsDead)
            return;

        // Set before any listener runs, so a Kill called from one of them returns at once.
        IsDead = true;
        _damageTaken = _maximumHealth;
        if (Character is { } character)
            Fell(character);
        _deathFeedbacks?.PlayFeedbacks();
        OnDeath.Invoke();
        if (Character is { CharacterType: CharacterType.Player })
            LevelEvent.Trigger(LevelEventType.PlayerDeath, Character);
        CallAfter(_delayBeforeDestruction, PutAway);
    }

    public void Revive()
    {
        if (IsDead && Character is { } character)
            SetSolid(character.Controller, true);
        (IsDead, _damageTaken) = (false, 0);
    }

    static void SetSolid(PounceController controller, bool solid)
    {
        controller.CollisionsOn = controller.BoxCollider.Enabled = solid;
        controller.IsGravityActive = true;
        controller.IsFrozen = false;
        controller.ResetParameters();
    }

    void Fell(Character character)
    {
        character.ConditionState.ChangeState(CharacterCondition.Dead);
        character.MovementState.ChangeState(MovementState.Falling);
        // Must precede the death force, since without collisions the body passes through the
        // level.
        SetSolid(character.Controller, false);
        character.Controller.SetForce(_deathForce);
    }

    void PutAway()
    {
        // A character revived during the delay stays active.
        if (IsDead)
            GameObject.SetActive(false);
    }
}
