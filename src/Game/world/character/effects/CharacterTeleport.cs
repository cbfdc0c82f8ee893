/*
 * TeleportTo freezes the character, switches damage off and stores the trip. ProcessAbility then
 * ends an instant trip on its next run, or moves the transform along an eased line while
 * TeleportEffectController scatters and gathers the pieces. Both kinds finish in
 * MoveToDestination, which undoes the freeze and returns to Idle.
 */
namespace KestrineGames.Platformer;

/// <summary>Takes the character elsewhere, at once or as a burst of pieces. On the way nothing can touch or hurt it.</summary>
public sealed class CharacterTeleport : CharacterAbility
{
    [Field] string _teleportAnimationParameterName = "Teleporting";
    [Field] float _teleportSpeed = 3;
    [Field] TeleportEffectController _teleportEffectController = null!;

    Vector2 _origin;
    Vector2 _destination;
    float _startedAt;
    float _teleportDuration;
    Phase _phase;

    enum Phase
    {
        Idle,
        Teleporting,
        InstantTeleporting,
    }

    [Field] public Ease TweenCurve { get; set; } = Ease.InOutQuad;

    public bool Teleporting => _phase != Phase.Idle;

    public PounceControllerEx? GetControllerEx() => Controller as PounceControllerEx;

    public void TeleportTo(Vector2 destination, bool instantly)
    {
        _phase = instantly ? Phase.InstantTeleporting : Phase.Teleporting;
        if (!instantly)
            FallApart();

        Character.Freeze();
        Movement.ChangeState(MovementState.Idle);
        (_origin, _destination, _startedAt) = (Transform.Position, destination, Time.RealElapsed);
        // Distance over speed gives seconds: 6 units at speed 3 take 2. Travel must measure
        // against the same RealElapsed clock as _startedAt.
        _teleportDuration = Vector2.Distance(_origin, destination) / _teleportSpeed;
        Character.Health?.DamageDisabled();
    }

    public void MoveToDestination()
    {
        Transform.Position = _destination;
        Character.UnFreeze();
        Character.Health?.DamageEnabled();
        // A character that died on the way gets its collider switched off here, even after an
        // instant trip, which had left it on.
        GetControllerEx()?.BoxCollider.Enabled = !Character.IsDead;
        _phase = Phase.Idle;
    }

    public override void ProcessAbility()
    {
        if (_phase == Phase.InstantTeleporting)
            MoveToDestination();
        else if (_phase == Phase.Teleporting)
            Travel(Time.RealElapsed - _startedAt);
    }

    public override void UpdateAnimator() => Animator?.SetBool(_teleportAnimationParameterName, Teleporting);

    void FallApart()
    {
        PlayAbilityStartFeedbacks();
        _teleportEffectController.Explode();
        GetControllerEx()?.BoxCollider.Enabled = false;
    }

    void Travel(float elapsed)
    {
        if (elapsed >= _teleportDuration)
        {
            // A pause, or a very short way, can skip the moment of merging, and the pieces must not hang in the air.
            _teleportEffectController.Merge(_destination, 0);
            MoveToDestination();
            PlayAbilityStopFeedbacks();
            return;
        }
        // A zero duration has already returned above, so it never divides here.
        Transform.Position = Maths.Lerp(_origin, _destination, TweenCurve.Evaluate(elapsed / _teleportDuration));

        float mergeTime = _teleportEffectController.MerEffectTime;
        // With a merge time of 0.3, a 2 second trip merges from 0.3 for 1.7 seconds, while a 0.2
        // second trip starts half-way, at 0.1.
        float mergeAfter = _teleportDuration > mergeTime ? mergeTime : _teleportDuration / 2;
        // This can hold on many frames, but Merge acts only on the first call after Explode.
        if (elapsed > mergeAfter)
            _teleportEffectController.Merge(_destination, _teleportDuration - mergeAfter);
    }
}
