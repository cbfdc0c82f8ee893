/*
 * Turns random draws into keys, clicks, text and microphone noise, each noted in the diary or
 * simply done. Move is one turn: if a new stage is up, it may first play a route through a Pilot,
 * then it does one weighted deed and lets some frames pass. Keys that Hold presses stay down over
 * later turns until LetGo, which PlayRoute also calls so that the pilot starts with free hands.
 * _lastStage, _lastClick and _mood carry over from turn to turn.
 */
using KestrineGames.Platformer;

namespace FalseFloor.Playtest;

/// <summary>The monkey's input. It never waits for a screen to be ready, and now and then it plays a stage properly.</summary>
sealed class Paws(GameDriver driver, Random random, Diary diary)
{
    const double ChangeOfMoodChance = 0.25;
    const double AbandonRouteChance = 0.15;
    const double PatienceChance = 0.7;
    const float SecondsToResult = 1.2f;
    const int LongestRouteFrames = 60 * Time.FramesPerSecond;

    static readonly Key[] s_allKeys = Enum.GetValues<Key>();

    /// <summary>
    /// Keys listed twice are drawn twice as often.
    /// </summary>
    static readonly Key[] s_usefulKeys =
    [
        Key.Left, Key.Right, Key.Right, Key.Up, Key.Down, Key.Space, Key.Space, Key.Enter, Key.Enter, Key.Escape, Key.Tab,
        Key.R, Key.N, Key.H, Key.PadSouth, Key.PadEast, Key.PadWest, Key.PadNorth, Key.PadStart, Key.PadSelect,
        Key.PadLeft, Key.PadRight, Key.PadUp, Key.PadDown, Key.StickLeft, Key.StickRight, Key.StickUp, Key.StickDown,
    ];

    StageObjectManager? _lastStage;
    Vector2 _lastClick;
    Mood _mood;

    /// <summary>How a fresh stage is played. It lasts for some tries, since hints and offers take a streak of losses or wins.</summary>
    enum Mood
    {
        Winning,
        Losing,
        Fooling,
    }

    public void Move()
    {
        // A route is tried once for each new stage object; later turns on the same one are only
        // random input.
        if (WayBack.PlayableStage is { } stage && stage != _lastStage)
        {
            _lastStage = stage;
            // Three fresh stages in four keep the mood. A redraw gives Winning half the time, and
            // may repeat the old mood.
            if (random.Chance(ChangeOfMoodChance))
                _mood = random.Pick(Mood.Winning, Mood.Winning, Mood.Losing, Mood.Fooling);
            if (_mood != Mood.Fooling)
                PlayRoute(stage);
        }

        // The weights add up to 89, so about one deed in three is a click on a button.
        random.DoOne(
            (30, ClickButton),
            (5, () => Click(AnyPoint(), "somewhere")),
            (4, () => Click(_lastClick, "the same spot")),
            (20, () => Tap(random.Pick(s_usefulKeys))),
            (2, () => Tap(random.Pick(s_allKeys))),
            (5, PressSeveral),
            (4, Hold),
            (4, LetGo),
            (2, Drag),
            (2, Scroll),
            (1, TypeText),
            (2, () => driver.Microphone.Loudness = random.Pick(0, random.NextSingle())),
            (8, () => driver.Wait(random.Next(1, 4))));
        // At least one frame passes each turn. A deed such as Hold runs none itself, and without
        // this the frame count of the run might not advance.
        driver.Step(random.Pick(1, random.Next(1, 6), random.Next(1, 30), random.Next(1, 60)));
    }

    public void LetGo()
    {
        RawInput.ReleaseAll();
        driver.Microphone.Loudness = 0;
    }

    void PlayRoute(StageObjectManager stage)
    {
        diary.Note($"plays {stage.Name}, {_mood}");
        LetGo();
        // Most routes get 60 seconds of game time. An abandoned one stops at a random frame within
        // the first six.
        int lastFrame = Time.FrameCount + (random.Chance(AbandonRouteChance) ? random.Next(LongestRouteFrames / 10) : LongestRouteFrames);
        // HasArrived serves as a way to stop: the pilot gives up when the time is over or a popup
        // covers the stage.
        var pilot = new Pilot(driver, stage, lateness: () => 0) { HasArrived = () => Time.FrameCount > lastFrame || WayBack.IsUnderPopup };
        var stretches = _mood == Mood.Winning ? stage.Definition!.Routes : stage.Definition!.NaivePlays;
        // At checkpoint 2 the first two stretches are skipped, since the player starts beyond
        // them.
        var result = pilot.Play([.. stretches.Skip(GameDriver.CheckpointOf(stage)).SelectMany(RouteParser.Parse)]);
        // The pattern covers both endings before the && applies, so after a win or a death alike
        // the monkey waits in 70% of cases.
        if (result.Ending is Ending.Won or Ending.Died && random.Chance(PatienceChance))
            driver.Wait(SecondsToResult);
    }

    void ClickButton()
    {
        // The pattern asks for at least one button, as Pick cannot choose from an empty list.
        if (driver.Pressable is not [_, ..] buttons)
            return;

        var button = random.Pick(buttons);
        Click(GameDriver.OpenPointOf(button)!.Value, $"{button.Transform.Parent?.GameObject.Name}/{button.Name}");
    }

    void Click(Vector2 point, string what)
    {
        // One click four times in seven, two clicks twice, three once.
        int clicks = random.Pick(1, 1, 1, 1, 2, 2, 3);
        diary.Note($"clicks {what} ({point.X:0}, {point.Y:0}) x{clicks}");
        _lastClick = point;
        for (int click = 0; click < clicks; click++)
        {
            // No wait before the first click, 0 to 7 frames before the second, and an even number
            // up to 14 before the third.
            driver.Step(click * random.Next(8));
            driver.ClickAt(point);
        }
    }

    void Tap(Key key)
    {
        diary.Note($"taps {key}");
        driver.Tap(key, random.Pick(1, 3, 20));
    }

    /// <summary>Two keys and perhaps a click, all within one frame.</summary>
    void PressSeveral()
    {
        var (first, second) = (random.Pick(s_usefulKeys), random.Pick(s_usefulKeys));
        var button = random.Chance(0.5) && driver.Pressable is [_, ..] buttons ? random.Pick(buttons) : null;
        diary.Note($"presses {first} and {second} at once{(button is null ? "" : $", clicking {button.Name}")}");
        if (button is not null)
        {
            driver.PointerDown(GameDriver.OpenPointOf(button)!.Value);
            driver.Step();
            driver.PointerUp();
        }

        // The first key stays down around the tap of the second, so that the two overlap.
        driver.KeyDown(first);
        driver.Tap(second);
        driver.KeyUp(first);
    }

    void Hold()
    {
        var key = random.Pick(Key.Left, Key.Right, Key.Right, Key.Space, Key.Up, Key.Down, Key.MouseLeft);
        diary.Note($"holds {key}");
        driver.KeyDown(key);
    }

    void Drag()
    {
        diary.Note("drags");
        driver.Drag(AnyPoint(), AnyPoint(), random.Next(1, 20));
    }

    void Scroll()
    {
        diary.Note("turns the wheel");
        driver.MovePointer(AnyPoint());
        // The upper bound is exclusive, so the wheel turns by -10 to 10, and 0 can come up.
        driver.Scroll(random.Next(-10, 11));
    }

    void TypeText()
    {
        // Among these are a negative number, one too big for an int, markup, and an emoji that
        // takes two chars.
        string text = random.Pick("7", "-1", "A3", "Cat", "99999999999", "<b>", "ü字😀");
        diary.Note($"types {text}");
        driver.Type(text);
    }

    /// <summary>
    /// Next leaves out its upper bound, so the point stays inside the window: at 1280 wide, X runs
    /// from 0 to 1279.
    /// </summary>
    Vector2 AnyPoint() => new(random.Next(Screen.Width), random.Next(Screen.Height));
}
