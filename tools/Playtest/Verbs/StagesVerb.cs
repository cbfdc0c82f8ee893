/*
 * Runs each matching stage through one launched driver and prints a line of findings for each. Run
 * lists the addresses and hands them in order to Try, which loads a definition, checks it and only
 * then plays its trial. A failed check or a ContentException counts as that stage's failure and
 * the loop goes on, while other exceptions end the run. The report passes when no stage failed.
 */
using System.IO.Enumeration;
using KestrineGames.Platformer;

namespace FalseFloor.Playtest;

/// <summary>Puts every stage, or those that match a pattern, on trial.</summary>
sealed class StagesVerb : IVerb
{
    const string Folder = "stages";
    const string Extension = ".yaml";

    public string Name => "stages";
    public string Usage => "stages [PATTERN] [--shots DIR] [--trace]   routes must win and naive plays fail; PATTERN: 12, 11-20, \"*Voice*\"";

    public VerbReport Run(CommandLine commandLine, PlaytestSetup setup, TextWriter output)
    {
        string? shots = commandLine.TakeValue("--shots");
        var trace = commandLine.TakeFlag("--trace") ? output : null;
        // The pattern is whatever is left after the two options, and without one "*" matches every
        // address.
        string pattern = commandLine.TakeRest(1).SingleOrDefault() ?? "*";

        using var driver = setup.CreateDriver();
        driver.Launch();
        var addresses = FindAddresses(pattern);
        if (addresses.Count == 0)
            throw new LaunchException($"No stage matches '{pattern}'.");

        int failed = 0;
        foreach (string address in addresses)
        {
            var (passed, findings) = Try(driver, address, shots, trace, setup.Options.Seed);
            output.WriteLine($"{(passed ? "ok  " : "FAIL")} {address}: {findings}");
            failed += passed ? 0 : 1;
        }
        return new(failed == 0, new { stages = addresses.Count, failed });
    }

    static (bool Passed, string Findings) Try(GameDriver driver, string address, string? shots, TextWriter? trace, int seed)
    {
        try
        {
            var definition = Resources.Load<StageDefinition>(address);
            // Any problem ends the attempt here, so the driver is not used for a stage that fails
            // its own check.
            if (definition.Check().ToList() is [_, ..] problems)
                return (false, string.Join(' ', problems));

            var trial = new StageTrial(driver, definition, shots is null ? null : new StageCamera(driver, shots, definition), trace);
            trial.Run(seed);
            return (trial.Passed, trial.Findings);
        }
        catch (ContentException exception)
        {
            return (false, exception.Message);
        }
    }

    // Listed by file, so that one broken stage does not hide the others.
    static List<string> FindAddresses(string pattern) =>
    [
        .. Resources.Content.List(Folder, Extension)
            .Select(file => file.RelativePath[(Folder.Length + 1)..^Extension.Length])
            .Where(address => Matches(address, pattern))
            .OrderBy(Path.GetDirectoryName, StringComparer.Ordinal).ThenBy(NumberOf),
    ];

    /// <summary>A number or a range means Basic stages; anything else is a wildcard pattern for the address.</summary>
    static bool Matches(string address, string pattern)
    {
        // "11-20" gives the ends 11 and 20. "12" does not split, so its one part serves as both
        // ends. "*Voice*" is no number and goes to the wildcard match.
        var ends = pattern.Split('-');
        return int.TryParse(ends[0], out int first) && int.TryParse(ends[^1], out int last)
            ? address.StartsWith("Stages/", StringComparison.Ordinal) && NumberOf(address) >= first && NumberOf(address) <= last
            : FileSystemName.MatchesSimpleExpression(pattern, address);
    }

    /// <summary>
    /// The number is the last word after a space, so "Stages/Cave 12" gives 12. An address without
    /// one gives 0 and sorts first in its folder.
    /// </summary>
    internal static int NumberOf(string address) => int.TryParse(address.Split(' ')[^1], out int number) ? number : 0;
}
