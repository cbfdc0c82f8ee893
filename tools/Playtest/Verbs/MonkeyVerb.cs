/*
 * Plays a row of numbered random runs and reports how many failed. Each run gets a new driver,
 * while one Survey is handed to all of them and written out at the end. A failed run prints its
 * last steps and the command that replays it.
 */
namespace FalseFloor.Playtest;

/// <summary>Lets a monkey loose on the game, run after run. A run's number is all that is needed to play it again.</summary>
sealed class MonkeyVerb : IVerb
{
    const int DefaultRuns = 10;
    const float DefaultMinutes = 10;

    public string Name => "monkey";
    public string Usage => "monkey [--runs N] [--minutes M] [--first RUN] [--shots DIR] [--trace]   random play among failing services";

    public VerbReport Run(CommandLine commandLine, PlaytestSetup setup, TextWriter output)
    {
        int runs = commandLine.TakeValue<int>("--runs") ?? DefaultRuns;
        float minutes = commandLine.TakeValue<float>("--minutes") ?? DefaultMinutes;
        int first = commandLine.TakeValue<int>("--first") ?? 1;
        string? shots = commandLine.TakeValue("--shots");
        var trace = commandLine.TakeFlag("--trace") ? output : null;
        commandLine.TakeRest(0);
        // The negated comparison also refuses NaN, which a plain test for minutes <= 0 would let
        // through.
        if (runs < 1 || !(minutes > 0))
            throw new LaunchException("--runs and --minutes must be more than 0.");
        if (setup.Options.DataFolder is not "")
            throw new LaunchException("The monkey makes its own saves, and takes no --data-dir.");

        var survey = new Survey();
        // Count does the playing, as it calls Passes once per number. With --first 5 and --runs 3
        // these are runs 5, 6 and 7.
        int failed = Enumerable.Range(first, runs).Count(number => !Passes(number));
        survey.Write(output);
        return new(failed == 0, new { runs, failed });

        bool Passes(int number)
        {
            using var driver = setup.CreateDriver();
            var run = new MonkeyRun(driver, number, survey, trace);
            string? failure = run.Play(minutes);
            output.WriteLine($"{(failure is null ? "ok  " : "FAIL")} run {number}: {run}");
            if (failure is null)
                return true;

            output.WriteLine($"{failure}\nThe last steps:\n{run.Diary}\nReplay: monkey --first {number} --runs 1 --minutes {minutes}");
            // Taken while the driver is still alive, so the picture shows the game as the failure
            // left it.
            if (shots is not null)
                driver.Shot(Path.Combine(shots, $"run-{number}.png"));
            return false;
        }
    }
}
