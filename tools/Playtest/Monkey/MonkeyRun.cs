/*
 * Plays one whole session and returns the text of what went wrong, or null. Play arranges the
 * player, launches the game, loops over random moves, restarts and searches for a way back into a
 * stage, then settles up. Time is counted in game frames: OnFrameEnded raises _frames whenever the
 * driver ends one, and PlayUntil only reads it. Circumstances, paws and mishaps draw from one
 * shared random source, so an extra draw in any of them changes all that follows.
 */
using FalseFloor.Game;

namespace FalseFloor.Playtest;

/// <summary>One player's life with the game: random play among mishaps and restarts, with the ledger checked after every move.</summary>
sealed class MonkeyRun
{
    const int FramesPerMinute = 60 * Time.FramesPerSecond;
    const int FramesBetweenWaysBack = 2 * FramesPerMinute;
    const double RestartChance = 0.004;
    const double MishapChance = 0.04;
    const double DrawChance = 0.003;

    const string RefusedPurchase = "InvalidOperationException: IAP Purchase Failed";
    const string DebugScreenTest = "InvalidOperationException: Test";

    readonly GameDriver _driver;
    readonly Survey _survey;
    readonly Random _random;
    readonly Circumstances _circumstances;
    readonly Paws _paws;
    readonly Mishaps _mishaps;
    readonly Ledger _ledger = new();

    int _frames;
    int _launches;
    int _entriesRead;

    public MonkeyRun(GameDriver driver, int number, Survey survey, TextWriter? trace)
    {
        (_driver, _survey) = (driver, survey);
        // Reads the seed now, because Launch later overwrites it in the options. Run 3 with seed
        // 10 and run 4 with seed 9 both start from 13.
        _random = new Random(number + driver.Options.Seed);
        Diary = new Diary(() => _frames, trace);
        _circumstances = new Circumstances(driver, number, _random);
        _paws = new Paws(driver, _random, Diary);
        _mishaps = new Mishaps(driver, _random, Diary);
        driver.FrameEnded += OnFrameEnded;
        driver.ExpectedExceptions.AddRange([RefusedPurchase, DebugScreenTest]);
    }

    public Diary Diary { get; }

    /// <returns>What went wrong, if anything did.</returns>
    public string? Play(float minutes)
    {
        try
        {
            _circumstances.Arrange();
            Launch(withMishaps: true);
            PlayUntil((int)(minutes * FramesPerMinute));
            SettleUp();
            return null;
        }
        catch (Exception exception)
        {
            // A playtest failure explains itself by its message; any other exception is given in
            // full, with its stack trace.
            return PlaytestException.IsFailure(exception) ? exception.Message : exception.ToString();
        }
        finally
        {
            _driver.AllowExceptions = true;
            _survey.NoteLog(_driver.Logged);
        }
    }

    public override string ToString() => $"{_circumstances}; {_launches} launches, {_ledger}";

    void PlayUntil(int lastFrame)
    {
        // The next search is due two minutes of game time after the last one ended, so the frames
        // a search takes do not count towards it.
        int nextWayBack = FramesBetweenWaysBack;
        while (_frames < lastFrame)
        {
            // A game that asked to quit must be started again before play goes on. Otherwise a
            // restart comes about once in 250 turns.
            if (Application.QuitRequested || _random.Chance(RestartChance))
            {
                Interrupt();
            }
            else if (_frames >= nextWayBack)
            {
                FindWayBack();
                nextWayBack = _frames + FramesBetweenWaysBack;
            }
            else
            {
                Move();
            }
        }
    }

    void Move()
    {
        if (_random.Chance(MishapChance))
            _mishaps.Strike();
        _paws.Move();
        // The picture is thrown away at once; the point is that drawing runs, and that an
        // exception from it ends the run.
        if (_random.Chance(DrawChance))
            _driver.Capture().Dispose();
        Audit();
    }

    // A restart frees a stuck player, so half of them wait for proof that there was a way out.
    void Interrupt()
    {
        if (_random.Chance(0.5))
            FindWayBack();
        Restart(kill: _random.Chance(0.5), withMishaps: true);
    }

    void FindWayBack()
    {
        Diary.Note("looks for the way back into a stage");
        _paws.LetGo();
        new WayBack(_driver).Find();
        Audit();
    }

    /// <summary>Ends with a start on which every service works, after which all that was paid for has to be there.</summary>
    void SettleUp()
    {
        // This search has to come before the restart, which would free a stuck player and hide
        // that there was no way out.
        FindWayBack();
        Restart(kill: true, withMishaps: false);
        FindWayBack();
        if (!_driver.Options.Debug)
            _ledger.CheckDeliveries();
    }

    void Restart(bool kill, bool withMishaps)
    {
        Diary.Note(kill ? "the game is killed" : "the game is closed");
        // The audit brings the ledger up to date just before the game ends, so that CheckAtLaunch
        // compares with the final state.
        Audit();
        _ledger.NoteLastMoment();
        if (kill)
            _driver.Kill();
        Launch(withMishaps);
    }

    void Launch(bool withMishaps)
    {
        _launches++;
        // Each launch gets its own seed, which still follows from the run's.
        _driver.Options = _driver.Options with { Seed = _random.Next() };
        _driver.Launch(GameInfo.FirstScene);
        // Checked before any new mishap strikes.
        _ledger.CheckAtLaunch();
        if (withMishaps)
            _mishaps.StrikeAtLaunch();
        else
            _driver.Device.IsOnline = true;
    }

    // The debug menu is there to take things away.
    void Audit()
    {
        // With the sets emptied first, nothing can count as lost, and of the ledger's checks here
        // only the one for negative coins can fail.
        if (_driver.Options.Debug)
            _ledger.Forget();
        _ledger.Check();
    }

    void OnFrameEnded()
    {
        _frames++;
        _survey.NoteScenes();
        // The index lives on between frames, so each entry is read once, even when one frame logs
        // several.
        for (; _entriesRead < _driver.Logged.Count; _entriesRead++)
        {
            if (_driver.Logged[_entriesRead] is { Level: LogLevel.Error } entry)
                Diary.NoteError(entry);
        }
    }
}
