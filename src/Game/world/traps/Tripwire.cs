namespace KestrineGames.Platformer;

/// <summary>An unseen area that waits for a character to do a certain thing in it, such as to jump or to land.</summary>
public sealed class Tripwire : TrapTrigger
{
    const float SlowestMove = 0.1f;

    [Field] BoxCollider2D _area = null!;
    [Field] TripwireCue _when;

    /// <summary>How far the area reaches above and below its box, so that it cannot be jumped over by accident.</summary>
    [Field] float _up;

    [Field] float _down;

    bool _cueShowing;

    protected override void Awake()
    {
        _area.Size += new Vector2(0, _up + _down);
        _area.Offset += new Vector2(0, (_up - _down) / 2);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => OnTriggerStay2D(other);

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!IsTarget(other))
            return;

        bool wasShowing = _cueShowing;
        _cueShowing = _when == TripwireCue.Enter || (other.GetComponent<PounceController>() is { } body && ShowsCue(body));
        if (_cueShowing && !wasShowing)
            base.OnTriggerEnter2D(other);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!IsTarget(other))
            return;

        _cueShowing = false;
        if (_when == TripwireCue.Leave && other.IsActiveAndEnabled)
            base.OnTriggerEnter2D(other);
        base.OnTriggerExit2D(other);
    }

    bool ShowsCue(PounceController body) => _when switch
    {
        TripwireCue.Jump => !body.State.IsGrounded && body.Speed.Y > SlowestMove,
        TripwireCue.Fall => !body.State.IsGrounded && body.Speed.Y < -SlowestMove,
        TripwireCue.Land => body.State.JustGotGrounded,
        TripwireCue.Stand => body.State.IsGrounded,
        TripwireCue.Stop => body.State.IsGrounded && MathF.Abs(body.Speed.X) < SlowestMove,
        TripwireCue.Left => body.Speed.X < -SlowestMove,
        TripwireCue.Right => body.Speed.X > SlowestMove,
        _ => false,
    };
}
