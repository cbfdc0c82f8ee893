/*
 * LateProcessAbility looks for a new ground contact and then updates the highest point reached.
 * Land turns the drop from that point into a force, which either bounces the character, with jump
 * flags, sound and event, or is too small and invokes the stop event. The highest point starts
 * again from the ground at each landing.
 */
namespace KestrineGames.Platformer;

/// <summary>Bounces on landing, by a share of the speed that a fall from its highest point gives.</summary>
public sealed class CharacterBounceEx : CharacterAbility
{
    const float LowestPitch = 0.8f;
    const float HighestPitch = 1.2f;

    [Field] float _stopBounceForce = 0.1f;
    [Field] float _minimumBounceForce = -1;
    [Field] float _maxBounceForce = -1;
    [Field] WiredEvent _onBounceStopped = new();
    [Field] AudioSource? _bounceAudioSource;
    [Field] float _bounceForcePitchRatio = 10;
    [Field] float _bounceAudioInterval = 0.5f;

    CharacterJump? _characterJump;
    bool _collidingBelowLastFrame;
    float _highestHeight;
    float _audioCooldownFinishTime;

    [Field] public float BounceForcePercentage { get; set; } = 0.8f;
    [Field] public bool SetJumpFlags { get; set; } = true;
    [Field] public AudioClip[] RandomSfx { get; set; } = [];

    float Height => Controller.ColliderBottomPosition.Y;

    public override void LateProcessAbility()
    {
        if (!AbilityAuthorized)
            return;

        if (Controller.State.IsCollidingBelow && !_collidingBelowLastFrame)
            Land();

        // A bounce too small to outlast one step is on the ground again by the next, and that is a landing too.
        _collidingBelowLastFrame = Controller.State.IsCollidingBelow && Controller.Speed.Y <= 0;
        _highestHeight = MathF.Max(_highestHeight, Height);
    }

    protected override void Initialization()
    {
        _characterJump = Controller.GetComponent<CharacterJump>();
        _highestHeight = Height;
    }

    void Land()
    {
        // This must come before the reset below, as it reads the peak of the fall that just ended.
        float force = BounceForce();
        _highestHeight = Height;
        if (MathF.Abs(force) < _stopBounceForce)
            _onBounceStopped.Invoke();
        else
            Bounce(force);
    }

    float BounceForce()
    {
        // A fall of height h ends at the speed sqrt(2gh). With gravity -30 and a drop of 2.4 that
        // is 12, and the default share of 0.8 makes it 9.6. The absolute value lets gravity have
        // either sign.
        float force = BounceForcePercentage * MathF.Sqrt(MathF.Abs((_highestHeight - Height) * 2 * Controller.Parameters.Gravity));
        // A limit of 0 or less, such as the default -1, is off. The maximum is applied last, so it
        // wins over a larger minimum.
        if (_minimumBounceForce > 0)
            force = MathF.Max(force, _minimumBounceForce);
        if (_maxBounceForce > 0)
            force = MathF.Min(force, _maxBounceForce);
        // Taking off the current speed cancels what is left of the fall: 9.6 wanted at speed -12
        // gives 21.6.
        return force - Controller.Speed.Y;
    }

    void Bounce(float force)
    {
        Controller.AddVerticalForce(force);
        _characterJump?.CanJumpStop = false;
        if (SetJumpFlags)
            _characterJump?.SetJumpFlags();
        PlaySound(force);
        CharacterEvent.Trigger(Character, CharacterEventType.Bounce);
    }

    void PlaySound(float force)
    {
        // A missing source or a running cooldown silences the sound, while the bounce itself goes
        // on.
        if (_bounceAudioSource is null || Time.Elapsed < _audioCooldownFinishTime)
            return;

        if (RandomSfx.Length > 0)
            _bounceAudioSource.Clip = RandomSfx.GetRandom();
        // With the default ratio of 10, a force of 9 gives pitch 0.9, and a force of 21.6 is held
        // at 1.2.
        _bounceAudioSource.Pitch = Math.Clamp(force / _bounceForcePitchRatio, LowestPitch, HighestPitch);
        AudioSourceWrapper.PlayAudio(_bounceAudioSource);
        _audioCooldownFinishTime = Time.Elapsed + _bounceAudioInterval;
    }
}
