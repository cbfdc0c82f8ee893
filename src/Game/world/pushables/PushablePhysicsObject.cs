/*
 * Each physics step first locks or frees sideways movement, then measures the height above ground,
 * and last judges a landing. The side casts must come before the ground check, because they
 * refresh the corners it uses. The peak height and last step's airborne state carry over between
 * steps, so _airborneLastFrame is written only after the landing test.
 */
namespace KestrineGames.Platformer;

/// <summary>A box that can be pushed until something touches its side, and that thuds when it lands from a height.</summary>
public sealed class PushablePhysicsObject : Component
{
    [Field] BoxCollider2D _collider = null!;
    [Field] Rigidbody2D _rigidbody = null!;
    [Field] PhysicsRaycaster _physicsRaycaster = new();
    [Field] LayerMask _pushableObjectMask;
    [Field] FeedbackPlayer? _contactHorizontalFeedback;
    [Field] FeedbackPlayer? _landingFeedback;

    bool _touchingAnObjectHorizontal;
    bool _airborneLastFrame;
    float _highestAltitudeY;

    [Field] public float MinimumDamageFallHeight { get; set; } = 5;
    [Field] public float AirborneDistance { get; set; } = 0.5f;

    public float DistanceToTheGround { get; private set; }
    /// <summary>
    /// NoGround is -1 and would pass for a small distance, so it needs its own test.
    /// </summary>
    public bool Airborne => DistanceToTheGround > AirborneDistance || DistanceToTheGround == PhysicsRaycaster.NoGround;

    protected override void Start()
    {
        _physicsRaycaster.Setup(new(_collider, Transform, _rigidbody));
        StoreCurrentAltitudeAsHighest();
    }

    protected override void FixedUpdate()
    {
        FreezeWhileTouched();
        DistanceToTheGround = _physicsRaycaster.ComputeDistanceToTheGround();
        ProcessAirborne();
        if (CanTakeDamage())
            _landingFeedback?.PlayFeedbacks();
        _airborneLastFrame = Airborne;
    }

    void FreezeWhileTouched()
    {
        bool touching = IsTouchedOn(-1) || IsTouchedOn(1);
        // Acts only on a change, so the contact feedback plays once per touch and other
        // constraints are left alone.
        if (touching == _touchingAnObjectHorizontal)
            return;

        _touchingAnObjectHorizontal = touching;
        if (touching)
        {
            _rigidbody.Constraints |= RigidbodyConstraints2D.FreezePositionX;
            _contactHorizontalFeedback?.PlayFeedbacks();
        }
        else
        {
            _rigidbody.Constraints &= ~RigidbodyConstraints2D.FreezePositionX;
        }
    }

    bool IsTouchedOn(int side) => _physicsRaycaster.CastRaysToTheSidesAll(side, _pushableObjectMask, out _) > 0;

    void ProcessAirborne()
    {
        // On the landing step the peak is kept, so the drop can still be measured. A fall from 8
        // to 2 is 6, more than the default 5, and thuds; the next grounded step stores 2.
        if (Airborne ? Transform.Position.Y > _highestAltitudeY : !_airborneLastFrame)
            StoreCurrentAltitudeAsHighest();
    }

    void StoreCurrentAltitudeAsHighest() => _highestAltitudeY = Transform.Position.Y;

    bool CanTakeDamage() => !Airborne && _airborneLastFrame && HighEnoughToGetDamaged();

    bool HighEnoughToGetDamaged() => _highestAltitudeY - Transform.Position.Y > MinimumDamageFallHeight;
}
