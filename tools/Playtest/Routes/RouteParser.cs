/*
 * Turns the text of a route into steps that a Pilot can perform. Parse cuts the text into steps
 * and makes one parser for each; the Read methods then match its words and return closures, with
 * Leap, Move and GoTo building the ones that drive the pilot. Words, keys and numbers are checked
 * while parsing, so a misspelt one fails before the stage is played. Names of things are looked up
 * only during play, because they need the live stage.
 */
using System.Globalization;

namespace FalseFloor.Playtest;

/// <summary>Reads the route language, which docs/stages.md describes. A mistake is an error that names its file and line.</summary>
sealed class RouteParser(ContentNode source, string step)
{
    const float HopSeconds = 0.08f;

    /// <summary>On a grid the key is let go this many cells short of the place, as soon as the last step has begun.</summary>
    const float LastStep = 0.98f;

    /// <summary>
    /// The slack, in cells, within which a player on a grid counts as having reached the place.
    /// </summary>
    const float Arrived = 0.02f;

    public static List<RouteStep> Parse(ContentNode source) =>
    [
        .. source.Text.Split([';', '\n'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(text => new RouteStep(text, new RouteParser(source, text).ReadBranching())),
    ];

    /// <summary>
    /// The three markers run even while steps are being skipped, or nothing could end the skipping.
    /// They share the pilot's one flag, so "if" sets it, "else" turns it over and "end" clears it.
    /// Steps in a branch that is not taken are still parsed, and a mistake there is still reported.
    /// </summary>
    Action<Pilot> ReadBranching() => step.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
    {
        ["if", var thing] => pilot => pilot.IsSkipping = !pilot.HasHappened(thing),
        ["else"] => pilot => pilot.IsSkipping = !pilot.IsSkipping,
        ["end"] => pilot => pilot.IsSkipping = false,
        var words => UnlessSkipping(ReadStep(words)),
    };

    static Action<Pilot> UnlessSkipping(Action<Pilot> perform) => pilot =>
    {
        if (!pilot.IsSkipping)
            perform(pilot);
    };

    /// <summary>
    /// The "when" clauses always hold: they are there to run ReadKey during parsing, which throws
    /// on an unknown key and otherwise names the result for the closure. Words that match no case
    /// here are read as moves.
    /// </summary>
    Action<Pilot> ReadStep(string[] words) => words switch
    {
        ["jump", .. var moves] => Leap(null, ReadMoves(moves)),
        ["hop" or "shout", .. var moves] => Leap(HopSeconds, ReadMoves(moves)),
        ["swap"] => pilot => pilot.SwapSides(),
        ["hold", var key] when ReadKey(key) is var held => pilot => pilot.Keys.Set(held, down: true),
        ["release", var key] when ReadKey(key) is var held => pilot => pilot.Keys.Set(held, down: false),
        ["tap", var key] when ReadKey(key) is var tapped => pilot => pilot.Tap(tapped),
        var moves => ReadMoves(moves),
    };

    static Action<Pilot> Leap(float? holdSeconds, Action<Pilot> moves) => pilot => pilot.Jump(holdSeconds, moves);

    /// <summary>
    /// Splits at the first "then" and recurses on the rest; adding the delegates makes them run in
    /// order. "right for 1 then left for 2" becomes a move right and then a move left. No words
    /// give an action that does nothing, which lets "jump" stand alone.
    /// </summary>
    Action<Pilot> ReadMoves(string[] words)
    {
        if (words.Length == 0)
            return _ => { };

        int then = Array.IndexOf(words, "then");
        return then < 0 ? ReadMove(words) : ReadMove(words[..then]) + ReadMoves(words[(then + 1)..]);
    }

    /// <summary>
    /// Order matters: "wait 2" has to be caught before the general "wait" and is read as "wait for
    /// 2". "right to goal" is kept out of GoTo and falls to ReadEnd, as the goal is not a place to
    /// compare with.
    /// </summary>
    Action<Pilot> ReadMove(string[] words) => words switch
    {
        ["talk", .. var end] => ReadMove(["right", .. end]),
        ["wait", var seconds] => Move(null, ReadEnd(null, ["for", seconds])),
        ["wait", .. var end] => Move(null, ReadEnd(null, end)),
        [var side, "to", not "goal" and var place] => GoTo(ReadSide(side), place),
        [var side, .. var end] when ReadSide(side) is var key => Move(key, ReadEnd(key, end)),
        _ => throw Mistake("A move is missing"),
    };

    static Action<Pilot> Move(Key? key, Func<Pilot, bool> isDone) => pilot => pilot.Move(key, isDone);

    /// <summary>
    /// On a grid this takes two moves. Going right to column 5, the key is let go at about column
    /// 4.02, when the last step has begun, and the second move then waits without a key until about
    /// column 4.98. Elsewhere the key is held until the player is level with the place.
    /// </summary>
    static Action<Pilot> GoTo(Key side, string place) => pilot =>
    {
        pilot.Move(side, Compare(Pilot.Self, side, place, pilot.IsOnGrid ? LastStep : 0));
        if (pilot.IsOnGrid)
            pilot.Move(null, Compare(Pilot.Self, side, place, Arrived));
    };

    /// <summary>
    /// "to goal" gives a condition that is never true, so such a move lasts until the play is over
    /// or the pilot's limit for one move makes it stuck. It needs a key, so "wait to goal" is a
    /// mistake.
    /// </summary>
    Func<Pilot, bool> ReadEnd(Key? key, string[] words) => words switch
    {
        ["for", var time] when ReadNumber(time) is var seconds => pilot => pilot.MoveSeconds >= seconds,
        ["until", "landed"] => pilot => pilot.HasLanded,
        ["until", var thing, var relation, var place] => Compare(thing, ReadRelation(relation), place),
        ["until", var thing, var relation, "of", var place] => Compare(thing, ReadRelation(relation), place),
        ["to", "goal"] when key is not null => _ => false,
        _ => throw Mistake("A move ends with 'to PLACE', 'for SECONDS' or 'until CONDITION'"),
    };

    /// <summary>Whether a thing has come level with a place, or passed it, going that way.</summary>
    static Func<Pilot, bool> Compare(string thing, Key side, string place, float shortBy = 0)
    {
        var way = side switch
        {
            Key.Left => -Vector2.UnitX,
            Key.Right => Vector2.UnitX,
            Key.Up => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        // Null means that the place is the name of a thing, whose position is then read at each
        // check, so a moving thing is followed.
        float? line = TryNumber(place);
        // The number fills both coordinates, and the dot product with the direction keeps only the
        // one that matters. At column 5.2, "right to 5" gives 0.2 and is done, while "left to 5"
        // gives -0.2 and goes on.
        return pilot => Vector2.Dot(pilot.TileOf(thing) - (line is { } number ? new Vector2(number) : pilot.TileOf(place)), way) >= -shortBy;
    }

    Key ReadRelation(string word) => ReadSide(word switch
    {
        "above" => "up",
        "below" => "down",
        _ => word,
    });

    /// <summary>
    /// Checks the four words first, since ReadKey alone would also accept keys that are no
    /// direction, such as space.
    /// </summary>
    Key ReadSide(string word) => word is "left" or "right" or "up" or "down" ? ReadKey(word) : throw Mistake($"'{word}' is unknown");

    Key ReadKey(string word) => Enum.TryParse(word, ignoreCase: true, out Key key) ? key : throw Mistake($"'{word}' is not a key");

    float ReadNumber(string word) => TryNumber(word) ?? throw Mistake($"'{word}' is not a number");

    /// <summary>
    /// The invariant culture makes 0.5 mean the same whatever the system's language.
    /// </summary>
    static float? TryNumber(string word) => float.TryParse(word, CultureInfo.InvariantCulture, out float number) ? number : null;

    ContentException Mistake(string what) => source.Error($"{what} in the step '{step}'.");
}
