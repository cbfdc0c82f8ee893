/*
 * Replays a stage's written routes and naive plays and gathers the verdict in Passed and Findings.
 * Run first finds the readings of the tries counter worth testing, then proves the routes under
 * each of them, and last the naive plays under the first one only. Open launches the game anew for
 * a play and applies _try, so _try has to be set before a play is opened. Watched hangs the camera
 * and the trace on a pilot before it plays. A playtest failure thrown anywhere on the way ends the
 * trial as a failed finding.
 */
using KestrineGames.Common;
using KestrineGames.Platformer;

namespace FalseFloor.Playtest;

/// <summary>Proves one stage: every stretch of its route wins, however it is fumbled, and every naive play fails.</summary>
public sealed class StageTrial(GameDriver driver, StageDefinition definition, StageCamera? camera, TextWriter? trace)
{
    public const float UsualIdle = 0.1f;

    const int MostLateness = 3;
    const int FumbledRuns = 6;

    /// <summary>Nothing may kill in the first second, and no route may depend on starting at once.</summary>
    const float LongestIdle = 1;

    /// <summary>A stage that changes with the tries is looked at this far for variants.</summary>
    const int MostTries = 100;

    readonly List<string> _findings = [];

    /// <summary>What the counter of tries reads in the plays, if the stage asks for it.</summary>
    int? _try;

    public bool Passed { get; private set; } = true;
    public string Findings => string.Join("; ", _findings);

    public void Run(int seed)
    {
        try
        {
            var variants = FindVariants();
            foreach (int? variant in variants)
            {
                _try = variant;
                // The generator starts afresh for each route, so the delays of one route do not
                // depend on how many runs another got through before failing.
                foreach (var (stretch, route) in definition.Routes.Index())
                    ProveRoute(stretch, RouteParser.Parse(route), new Random(seed));
            }

            _try = variants[0];
            // Index comes before Where, so a play keeps its stretch when an earlier one is null:
            // of [null, play], the play is tried on stretch 1.
            foreach (var (stretch, play) in definition.NaivePlays.Index().Where(naive => !naive.Item.IsNull))
                ProveNaive(stretch, RouteParser.Parse(play));
        }
        catch (Exception exception) when (PlaytestException.IsFailure(exception))
        {
            Note(passed: false, exception.Message);
        }
    }

    /// <summary>One reading of the counter for each set of rules that can fire together, beginning with an ordinary first try.</summary>
    List<int?> FindVariants()
    {
        driver.Launch();
        var rules = definition.Instantiate().GetComponentsInChildren<TrapTriggerbyLose>(includeInactive: true);
        // DistinctBy keeps the first reading of each kind, so the order matters: 1 leads and
        // becomes variants[0], which the naive plays use.
        int?[] readings = [.. Enumerable.Range(1, MostTries), 0, TrapTriggerLoseManager.FirstReading];
        // The answers of the rules joined together are the key, such as "TrueFalse" for two rules.
        // Readings with the same key count as one variant.
        string VariantOf(int? reading) => string.Concat(rules.Select(rule => rule.FiresOn(reading!.Value)));
        // A single null stands for a stage without such rules: it is played once, and Open leaves
        // the counter alone.
        return rules.Count == 0 ? [null] : [.. readings.DistinctBy(VariantOf)];
    }

    /// <summary>
    /// The route must first win with no lateness at all; only then is it fumbled. The first fumbled
    /// run that fails ends the proof, so a route adds one finding per variant.
    /// </summary>
    void ProveRoute(int stretch, List<RouteStep> route, Random random)
    {
        string name = NameOf("route", stretch);
        var result = Watched(name, Open(stretch, () => 0)).Play(route, UsualIdle);
        camera?.Shoot(name);
        if (result.Ending != Ending.Won)
        {
            Note(passed: false, $"{name} {result}");
            return;
        }

        for (int run = 0; run < FumbledRuns; run++)
        {
            if (!SurvivesFumbling(stretch, route, run, random.Next()))
                return;
        }
        Note(passed: true, FormattableString.Invariant($"{name} {result.Seconds:0.0} s"));
    }

    /// <summary>The first run is as late as can be in everything; the others are late at random.</summary>
    bool SurvivesFumbling(int stretch, List<RouteStep> route, int run, int seed)
    {
        // Run 0 ignores the seed and waits the full second. The others fall between 0.1 and 1 s,
        // so a draw of 0.5 waits 0.55 s.
        float idle = run == 0 ? LongestIdle : float.Lerp(UsualIdle, LongestIdle, new Random(seed).NextSingle());
        // Each call seeds a new generator alike, so a second pilot meets the same delays in the
        // same order as the first.
        Pilot Fumbler()
        {
            var random = new Random(seed);
            return Open(stretch, () => run == 0 ? MostLateness : random.Next(MostLateness + 1));
        }

        var result = Fumbler().Play(route, idle);
        if (result.Ending == Ending.Won)
            return true;

        string name = NameOf("fumbled", stretch);
        // Plays the failed run again just for its trace and picture. The finding below still tells
        // the first result.
        Watched(name, Fumbler()).Play(route, idle);
        camera?.Shoot(name);
        Note(passed: false, FormattableString.Invariant(
            $"{NameOf("route", stretch)}, begun after {idle:0.00} s and with keys up to {MostLateness} frames late, {result}"));
        return false;
    }

    void ProveNaive(int stretch, List<RouteStep> play)
    {
        string name = NameOf("naive", stretch);
        var pilot = Watched(name, Open(stretch, () => 0));
        camera?.Follow(pilot, NameOf("start", stretch), NameOf("sprung", stretch));
        var result = pilot.Play(play, UsualIdle);
        camera?.Shoot(name);

        // A death counts as tricked, and so does any other ending short of a win if a trap has
        // sprung. A win fails the check even with a sprung trap.
        bool wasTricked = result.Ending == Ending.Died || (result.Ending != Ending.Won && StageCamera.HasTrapSprung());
        Note(wasTricked, wasTricked ? $"{name} {result}" : $"{name} must die, or lose to a trap, but {result}");
    }

    Pilot Open(int stretch, Func<int> lateness)
    {
        driver.Launch();
        RemoteConfigValue.ChangeColorEnabled = true;
        if (_try is { } reading)
            TrapTriggerLoseManager.Instance.amountDie = reading;
        var stage = driver.OpenStage(definition, stretch);
        // With three routes, stretches 0 and 1 end once the checkpoint number exceeds theirs. The
        // last has no checkpoint to reach and must win the stage itself.
        bool isLast = stretch >= definition.Routes.Count - 1;
        return new Pilot(driver, stage, lateness) { HasArrived = () => !isLast && GameDriver.CheckpointOf(stage) > stretch };
    }

    Pilot Watched(string name, Pilot pilot)
    {
        if (definition.IsBreather)
            camera?.Follow(pilot, "start", "sprung");
        if (trace is null)
            return pilot;

        var traps = Scenes.FindAll<Trap>(includeInactive: true);
        trace.WriteLine($"{definition.Address}, {name}:");
        pilot.AfterStep += (_, step) => trace.WriteLine($"  {step,-40} done after {pilot.Whereabouts}");
        pilot.AfterFrame += _ =>
        {
            // Remove drops a trap from the list as it is reported, so it is named once. FindAll
            // returns a new list, which makes removing during the loop possible.
            foreach (var trap in traps.FindAll(trap => trap.IsSprung).Where(traps.Remove))
                trace.WriteLine($"    {$"{trap.Name} springs",-43} after {pilot.Whereabouts}");
        };
        return pilot;
    }

    string NameOf(string play, int stretch) =>
        (definition.Routes.Count > 1 ? $"{play} {stretch + 1}" : play) + (_try is null ? "" : $" on try {_try}");

    void Note(bool passed, string finding)
    {
        // One failure sticks: a later pass cannot turn Passed back to true.
        Passed &= passed;
        _findings.Add(finding);
    }
}
