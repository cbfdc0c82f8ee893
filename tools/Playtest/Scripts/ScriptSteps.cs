/*
 * Maps the first word of a script line to the code that carries it out. Script looks the word up
 * in All while parsing and calls the delegate during play, so an unknown step fails before
 * anything runs, but a bad argument fails only when its line is reached. Steps report failure by
 * throwing PlaytestException, to which Script.Play adds the line's place. Most of them act on the
 * driver, and a few write a result to the output.
 */
using System.Globalization;
using FalseFloor.Game;
using KestrineGames.Common;
using KestrineGames.Platformer;

namespace FalseFloor.Playtest;

/// <summary>The steps that a script can name.</summary>
static class ScriptSteps
{
    /// <summary>
    /// The names are case-sensitive, and Script lists these keys in its message about an unknown
    /// step. Entries that require an argument pass it through Required; "type" takes even an empty
    /// one.
    /// </summary>
    public static readonly Dictionary<string, ScriptStep> All = new()
    {
        ["wait"] = (driver, seconds, _) => driver.Wait(ParseSeconds(seconds)),
        ["until"] = (driver, scene, _) => driver.WaitForScene(Required(scene)),
        ["click"] = (driver, label, _) => driver.Click(Required(label)),
        ["key"] = (driver, argument, _) => PressKey(driver, argument),
        ["type"] = (driver, text, _) => driver.Type(text),
        ["expect"] = (driver, text, _) => Expect(driver, Required(text)),
        ["restart"] = (driver, _, _) => Restart(driver),
        ["route"] = (driver, _, _) => driver.PlayRoute(),
        ["naive"] = (driver, _, output) => output.WriteLine(driver.PlayNaively()),
        ["open"] = (driver, address, _) => OpenStage(driver, Required(address)),
        ["steps"] = (driver, steps, output) => output.WriteLine(driver.PlaySteps(Required(steps), aftermathSeconds: 0)),
        ["mic"] = (driver, argument, _) => Speak(driver, argument),
        ["watch"] = (driver, _, _) => driver.WatchAd(),
        ["abandon"] = (driver, _, _) => driver.AbandonAd(),
        ["shot"] = (driver, path, _) => driver.Shot(Required(path)),
        ["dump"] = (driver, _, output) => output.WriteLine(Program.ToJson(GameState.Of(driver))),
    };

    static void PressKey(GameDriver driver, string argument)
    {
        // Exactly two words are accepted. A key put down here stays down over the following lines
        // until something lets it go, whereas "tap" is complete in itself.
        switch (argument.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            case ["down", var key]:
                driver.KeyDown(ParseKey(key));
                break;
            case ["up", var key]:
                driver.KeyUp(ParseKey(key));
                break;
            case ["tap", var key]:
                driver.Tap(ParseKey(key));
                break;
            default:
                throw new PlaytestException("Write key down, key up or key tap, and then a key.");
        }
    }

    /// <summary>"mic 0.06 for 2" talks for two seconds, and "mic 0.4 for 0.1" shouts; the microphone is silent again after.</summary>
    static void Speak(GameDriver driver, string argument)
    {
        if (argument.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var level, "for", var seconds])
            throw new PlaytestException("Write mic, a loudness from 0 to 1, for, and a number of seconds.");
        // The negated range also refuses NaN, which fails both comparisons.
        if (!float.TryParse(level, CultureInfo.InvariantCulture, out float loudness) || loudness is not (>= 0 and <= 1))
            throw new PlaytestException($"'{level}' is not a loudness from 0 to 1.");

        driver.Microphone.Loudness = loudness;
        // The loudness has to stay set while the wait lets the game run, or the game would have no
        // frames in which to hear it.
        driver.Wait(ParseSeconds(seconds));
        driver.Microphone.Loudness = 0;
    }

    static void Expect(GameDriver driver, string text)
    {
        // Looks once and does not wait, so a text that takes time to appear needs a "wait" or
        // "until" line before it.
        if (!driver.Texts.Contains(text))
            throw new PlaytestException("That text is not showing.");
    }

    /// <summary>
    /// Starts afresh with only that stage, as the stages verb plays it. "on try N" starts it as the Nth try since the last
    /// win, for a stage that changes with each try.
    /// </summary>
    static void OpenStage(GameDriver driver, string argument)
    {
        // "Name on try 3" gives the address "Name" and the count 3. Without " on try " the whole
        // argument is the address and the count is null, which differs from a count of 0: that is
        // refused.
        var (address, reading) = argument.Split(" on try ") is [var name, var tries]
            ? (name, int.TryParse(tries, out int count) && count > 0 ? count : throw new PlaytestException($"'{tries}' is not a number of tries."))
            : (argument, (int?)null);
        var definition = Resources.Load<StageDefinition>(address);
        driver.Launch();
        RemoteConfigValue.ChangeColorEnabled = true;
        // The count is set after the launch and before the stage is opened, so that the stage
        // finds it in place from its start. Without "on try", it stays as the launch left it.
        if (reading is { } startedTries)
            TrapTriggerLoseManager.Instance.amountDie = startedTries;
        driver.OpenStage(definition);
    }

    static void Restart(GameDriver driver)
    {
        driver.Launch(GameInfo.FirstScene);
        // Runs one frame, as Script.Play does before its first line, so the next line meets the
        // game in the same state of progress.
        driver.Step();
    }

    static string Required(string argument) => argument is "" ? throw new PlaytestException("The step needs an argument.") : argument;

    /// <summary>
    /// TryParse accepts infinity and NaN too, so the finite check is needed to keep a wait from
    /// having no proper end. Zero is allowed.
    /// </summary>
    static float ParseSeconds(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float seconds) && float.IsFinite(seconds) && seconds >= 0
            ? seconds
            : throw new PlaytestException($"'{text}' is not a number of seconds.");

    /// <summary>
    /// Enum.TryParse would take a number such as "5" as a key, hence the test for a letter. Reading
    /// the first character relies on the name not being empty, which PressKey ensures by dropping
    /// empty words.
    /// </summary>
    static Key ParseKey(string name) => char.IsLetter(name[0]) && Enum.TryParse<Key>(name, ignoreCase: true, out var key)
        ? key
        : throw new PlaytestException($"'{name}' is not a key. Known: {string.Join(", ", Enum.GetNames<Key>())}.");
}
