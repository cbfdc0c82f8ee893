using FalseFloor.Kit;
using KestrineGames.Platformer;

namespace FalseFloor.Playtest;

/// <summary>Plays a route in the live stage. It looks at the game as a player would, and has only keys and a voice.</summary>
sealed class Pilot(GameDriver driver, StageObjectManager stage, Func<int> lateness)
{
    public const string Self = "me";

    public const Key JumpKey = Key.Space;

    const float LongestMove = 20;
    const float TakeOffSeconds = 0.25f;
    const float TapSeconds = 0.1f;

    /// <summary>How long the stage is watched after the last step, for a door to shut or a fall to end.</summary>
    public const float AftermathSeconds = 3;

    StageWatcher _watcher = null!;
    int _frames;
    int _moveStart;
    int _jumpStart;
    int _jumpHeldFrames;
    float? _jumpHoldSeconds;
    bool _holdingJump;
    bool _hasLeftGround;
    bool _swapped;
    bool _stuck;

    public Fingers Keys => field ??= new(IsSpoken ? new Mouth(driver.Microphone).Press : PressKey, lateness);

    /// <summary>Ends the play early, as reaching the next checkpoint does.</summary>
    public Func<bool> HasArrived { get; init; } = () => false;

    /// <summary>It is in the branch of an "if" that does not apply.</summary>
    public bool IsSkipping { get; set; }

    public Action<Pilot>? AfterFrame { get; set; }
    public Action<Pilot, string>? AfterStep { get; set; }

    public float Seconds => _frames * Time.RealDeltaTime;
    public float MoveSeconds => (_frames - _moveStart) * Time.RealDeltaTime;
    public bool HasLanded => HasFooting && (_hasLeftGround || (_frames - _jumpStart) * Time.RealDeltaTime > TakeOffSeconds);

    /// <summary>The time and the player's place, as in "2.35 s at column 14.2, row 1.0, in the air".</summary>
    public string Whereabouts => FormattableString.Invariant(
        $"{Seconds:0.00} s at column {TileOf(Self).X:0.0}, row {TileOf(Self).Y:0.0}{(HasFooting ? "" : ", in the air")}");

    public bool IsOnGrid => Player.GetComponent<GridMovement>() is not null;

    bool IsSpoken => stage.GetControllerType() == StageObjectManager.ControllerType.Voice;
    PounceController Player => stage.PlayerCharacter;
    bool IsOver => _stuck || _watcher.Ending is not null || stage.IsDestroyed || HasArrived();

    bool HasFooting => Player.State.IsGrounded || IsOnGrid
        || Player.GetComponent<Character>()?.MovementState.CurrentState is MovementState.Gripping or MovementState.Swimming;

    /// <summary>
    /// Stands still for idleSeconds, plays the steps, lets go of every key and then watches the stage for aftermathSeconds,
    /// unless the play is over sooner.
    /// </summary>
    public PlayResult Play(IReadOnlyList<RouteStep> route, float idleSeconds = 0, float aftermathSeconds = AftermathSeconds)
    {
        using var watcher = _watcher = new StageWatcher(stage);
        Move(null, _ => MoveSeconds >= idleSeconds);
        string moment = "before the first step";
        foreach (var (index, step) in route.Index().TakeWhile(_ => !IsOver))
        {
            moment = $"in step {index + 1} '{step.Text}'";
            step.Perform(this);
            if (!IsSkipping)
                AfterStep?.Invoke(this, step.Text);
        }

        Keys.LetGo();
        if (!IsOver)
            moment = "after the last step";
        Move(null, _ => MoveSeconds >= aftermathSeconds);
        return Conclude(moment);
    }

    /// <summary>The column and row of a thing. For the player, a whole row means standing in the cells of that row.</summary>
    public Vector2 TileOf(string thing)
    {
        if (thing == Self)
            return StageMap.ToTiles(Player.Transform.Position + Player.Transform.Up * (IsOnGrid ? 0 : StageMap.TileSize / 2));
        return StageMap.ToTiles(Find(thing).Position);
    }

    /// <summary>Whether a rule about the number of tries has fired, or a trap is sprung.</summary>
    public bool HasHappened(string thing) =>
        Find(thing).GameObject.GetComponent<TrapTriggerbyLose>()?.HasFired
        ?? Find(thing).GameObject.GetComponent<Trap>()?.IsSprung
        ?? throw new PlaytestException($"The route asks about '{thing}', which is neither an OnTry nor a trap.");

    /// <summary>From now on, presses left to go right and right to go left, or the other way round again.</summary>
    public void SwapSides() => _swapped = !_swapped;

    public void Tap(Key key)
    {
        Move(key, _ => MoveSeconds >= TapSeconds);
        Move(null, _ => !Keys.IsDown(key));
    }

    public void Move(Key? direction, Func<Pilot, bool> isDone)
    {
        var key = _swapped ? Opposite(direction) : direction;
        Hold(key, down: true);
        for (_moveStart = _frames; !IsOver && !isDone(this); _stuck = MoveSeconds > LongestMove)
            Frame();
        Hold(key, down: false);
    }

    /// <summary>Jumps, makes the moves, and waits to land. Without a time, the key is held to the top of the jump.</summary>
    public void Jump(float? holdSeconds, Action<Pilot> moves)
    {
        Move(null, _ => !Keys.IsDown(JumpKey));
        (_jumpStart, _jumpHeldFrames, _jumpHoldSeconds, _hasLeftGround) = (_frames, 0, holdSeconds, false);
        Hold(JumpKey, _holdingJump = true);
        moves(this);
        Move(null, _ => HasLanded);
        Hold(JumpKey, _holdingJump = false);
    }

    static Key? Opposite(Key? key) => key switch
    {
        Key.Left => Key.Right,
        Key.Right => Key.Left,
        _ => key,
    };

    Transform Find(string thing) =>
        thing.Split('/').Aggregate((Transform?)stage.Transform, (parent, name) => parent?.Find(name))
        ?? throw new PlaytestException($"The route names '{thing}', which is not in the stage.");

    void PressKey(Key key, bool down)
    {
        if (down)
            driver.KeyDown(key);
        else
            driver.KeyUp(key);
    }

    void Hold(Key? key, bool down)
    {
        if (key is { } held)
            Keys.Set(held, down);
    }

    void Frame()
    {
        Keys.BeforeFrame();
        driver.Step();
        driver.SitThroughInterstitial();
        _frames++;
        _hasLeftGround |= !HasFooting;
        if (_holdingJump && Keys.IsDown(JumpKey) && IsJumpSpent(++_jumpHeldFrames * Time.RealDeltaTime))
            Hold(JumpKey, _holdingJump = false);
        AfterFrame?.Invoke(this);
    }

    bool IsJumpSpent(float heldSeconds) => heldSeconds >= _jumpHoldSeconds || (heldSeconds > TakeOffSeconds && Player.Speed.Y <= 0);

    PlayResult Conclude(string moment)
    {
        var ending = _watcher.Ending ?? (HasArrived() ? Ending.Won : _stuck ? Ending.Stuck : Ending.Stopped);
        string what = ending switch
        {
            Ending.Won => "got there",
            Ending.Died => $"died ({_watcher.Cause})",
            Ending.Stuck => "got stuck",
            _ => "stood short of the goal",
        };
        return new PlayResult(ending, Seconds, $"{what} {moment}, after {Whereabouts}");
    }
}
