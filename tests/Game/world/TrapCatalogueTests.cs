/*
 * Opens small stages drawn as text, steers the player through them with scripted key steps and
 * checks how the play ended. Rows run from the top down, split by '|', and a short row goes on
 * with its last character, so a lone '#' is a whole floor; a one-line YAML mapping says what the
 * letters stand for. The two large theories end in AssertPlay, which searches the driver's account
 * of the play for a fragment. The other tests use the shared Driver in stages and read a trap's
 * state, the clock or the sounds instead.
 */
namespace FalseFloor.Tests;

/// <summary>Plays each kind of thing by the keys, in a stage written as a designer would write it.</summary>
public sealed class TrapCatalogueTests : StageTest
{
    /// <summary>
    /// Defines the map letter a, so a map for AWiredTrapDoesItsJob has to hold both a and A, with a
    /// on the player's way before A can matter.
    /// </summary>
    const string Wire = "a: {use: Tripwire, calls: A}";
    const string Walk = "right to goal";
    /// <summary>
    /// The outcome constants are fragments of the account's own wording and are matched as
    /// substrings, so rewording the account breaks the cases that expect them.
    /// </summary>
    const string Wins = "got there";
    const string Falls = "fell out";
    /// <summary>
    /// Expected where the route runs out of steps with the player alive and no goal reached, as
    /// after "right to 3; wait 1".
    /// </summary>
    const string Stops = "stood short";
    /// <summary>
    /// Expected where a step cannot be completed: "right to goal" against a wall, or in a stage
    /// that has no goal.
    /// </summary>
    const string Stuck = "got stuck";

    /// <summary>
    /// In ".P.a.......G.|######AAA#" the player starts in column 1, trips a in column 3 and comes
    /// to A in floor columns 6 to 8. VanishingGround therefore ends in a fall, while "back: 0.5"
    /// with a wait of one second at column 3 lets him cross. Other neighbours also differ in one
    /// setting: PopSpikes hit a plain walk, but with "delay: 2" the walker is past before they
    /// rise. A bare "hit by" accepts whatever name follows it.
    /// </summary>
    [Theory]
    [InlineData(".P.a.......G.|######AAA#", "use: VanishingGround", Walk, Falls)]
    [InlineData(".P.a.......G.|######AAA#", "use: VanishingGround, back: 0.5", "right to 3; wait 1; right to goal", Wins)]
    [InlineData(".P.a.......G.|######AAA#", "use: AppearingGround", Walk, Wins)]
    [InlineData(".P.a.......G.|######AAA#", "use: InvisibleGround", Walk, Wins)]
    [InlineData(".P.a.......G.|######AAA#", "use: FakeGround", Walk, Falls)]
    [InlineData(".P.a.......G.|######AAA#", "use: ShrinkingGround, pivot: [1, 1]", Walk, Falls)]
    [InlineData(".P.a.......G.|######AAA#", "use: FallingGround, shake: 2", Walk, Wins)]
    [InlineData("#|.|.|.P....a....G.|######AAA#", "use: Ground, by: [0, 3]", "right to 7", "crushed")]
    [InlineData(".P.a.......G.|###AAA......#", "use: Slab, by: [6, 0], delay: 0.5", "right to 4; wait 2; right to goal", Wins)]
    [InlineData(".P.a.......G.|###AAA......#", "use: Slab, by: [6, 0], delay: 0.5, carries: false", "right to 4", Falls)]
    [InlineData(".P.a.......G.|###AAA......#", "use: Lift, by: [6, 0], delay: 0.5", "right to 4; wait 2.5; right to goal", Wins)]
    [InlineData(".P.a.......G.|###AAA......#", "use: FickleLift, by: [4, 0], delay: 0.5", "right to 4", Falls)]
    [InlineData(".P.a...AA..G.|#", "use: PopSpikes", Walk, "hit by A")]
    [InlineData(".P.a...AA..G.|#", "use: PopSpikes, delay: 2", Walk, Wins)]
    [InlineData(".P.a...AA..G.|#", "use: Spikes, vanishes: true", Walk, Wins)]
    [InlineData(".P.a...AA..G.|#", "use: Spikes, appears: true", Walk, "hit by A")]
    [InlineData(".......A.|.|.|.P...a.....G.|#", "use: Spikes, facing: down, by: [0, -3], speed: 20", Walk, "hit by A")]
    [InlineData("........A.|.|.|.P.a.......G.|#", "use: Fountain, time: 3", "right to 4; wait 3", "hit by")]
    [InlineData("...A.|.|.|.P.a.......G.|#", "use: Fountain, delay: 0.5", "right to 2.7; wait 3", Stops)]
    [InlineData("...A.|.|.|.P.a.......G.|#", "use: Catapult", "right to 9; wait 1", "hit by A")]
    [InlineData(".P.a.......A.|#", "use: ChasingSaw", "right to 3", "hit by A")]
    [InlineData(".....AA.|.....AA.|.|.|.P...a.....G.|#", "use: Crusher", "right to 5", "crushed")]
    [InlineData("......AA.|......AA.|.|.|.P.a.......G.|#", "use: Crusher", "right to 3; wait 1; right for 1; jump right to goal", Wins)]
    [InlineData("..........A.|.|........../#|.P.a...../#|#", "use: Boulder", "right to 3", "crushed")]
    [InlineData(".P.a...A...G.|#", "use: FakeGoal", Walk, Wins)]
    [InlineData("..^..P.a..AA...G.|#", "use: GhostWall, by: [-7, 0], speed: 8", "right to 7; wait 2", "hit by Spikes")]
    [InlineData(".P.a.....A.|#", "use: Goal, by: [[3, 0], [0, 5]], speed: 30", "right to 20", Stops)]
    public void AWiredTrapDoesItsJob(string rows, string trap, string route, string expected) =>
        AssertPlay(rows, $"A: {{{trap}}}, {Wire}", route, expected);

    /// <summary>
    /// Here a case brings its whole mapping, and an empty one leaves only the built-in map symbols.
    /// Read neighbours as pairs: Mist with "calls: A" drops the floor when the player enters it,
    /// with "leaving: A" only once he walks out, so stopping at 3 keeps him up; a '#' between Eye
    /// and player turns a fall into standing short. Spikes riding on another thing are reported
    /// under the carrier, so x on A expects "hit by A". Keys such as '*' and '?' are quoted because
    /// YAML gives the bare signs a meaning of their own.
    /// </summary>
    [Theory]
    [InlineData("......G.|..../###\\.|.P./#####\\.|#", "", Walk, Wins)]
    [InlineData("......G.|......#|......#|......#|.P..J.#|#", "", Walk, Wins)]
    [InlineData(".P..*..G.|#", "", Walk, "hit by Saw")]
    [InlineData("...G.|..===.|.|...P.|#", "", "jump", Wins)]
    [InlineData(".P.........G.|###~~~~~#|###~~~~~#|#", "", "right to 5; wait 2", Stops)]
    [InlineData(".P.....^.|#______#", "", "right to 5.5", "hit by Spikes")]
    [InlineData(".P.....^.|#", "", "right to 5.5", Stops)]
    [InlineData(".P..x..G.|#", "x: {use: FakeSpikes}", Walk, Wins)]
    [InlineData(".P..x..G.|#", "x: {use: Doom}", Walk, "hit by x")]
    [InlineData(".P..x........|#", "x: {use: Doom, delay: 1}", "right to 10; wait 1", "hit by x")]
    [InlineData(".P..x..G.|#", "x: {use: Doom, delay: 0.5}", Walk, Wins)]
    [InlineData(".P.m.......G.|###AAAAAA####", "m: {use: Mist, calls: A}, A: {use: FallingGround}", "right to 3", Falls)]
    [InlineData(".P.m.......G.|###AAAAAA####", "m: {use: Mist, leaving: A}, A: {use: FallingGround}", "right to 3; wait 1", Stops)]
    [InlineData(".P.m.......G.|###AAAAAA####", "m: {use: Mist, leaving: A}, A: {use: FallingGround}", Walk, Falls)]
    [InlineData(".x.^^..P..G.|######AAA###", "x: {use: Scarab, looks: Right}, A: {use: FallingGround}, '^': {use: HungrySpikes, calls: A}", "wait 3", Falls)]
    [InlineData(".P.........^.|#AAAAAAAAAA#", "A: {use: SlickGround, speed: 4}", "wait 1", "hit by Spikes")]
    [InlineData(".P.........x.|#", "x: {use: Stalker}, Door: {use: Goal, on: x, cell: [11, 1], shift: [-3, 0]}", Walk, Wins)]
    [InlineData(".|..........D.|.|.P.a.|#", "D: {use: Goal, on: Van}, Van: {use: Slab, cell: [10, 6], by: [-8, 0], speed: 3}, a: {use: Tripwire, calls: Van}", "right to 3; wait until D left of 4.5; jump", Wins)]
    [InlineData(".P.........G.|###AAA#", "A: {use: CrumblingGround}", "right to 4", Falls)]
    [InlineData("....x.|.|.|.|.|....P.|#", "x: {use: Pendulum}", "wait 1", "hit by x")]
    [InlineData("....x.|.|.P.......G.|###...#", "x: {use: HiddenBlock}", "right to 2.6; jump right to goal", Falls)]
    [InlineData("....G.P.x#|#", "x: {use: SidePad, facing: left, pushes: left}", "right to 7.4", Wins)]
    [InlineData(".P........G.|AAA......#", "A: {use: Shuttle, by: [6, 0]}", "wait until A right of 6.9; right to goal", Wins)]
    [InlineData(".P........G.|AAA......#", "A: {use: SlipperyShuttle, by: [6, 0]}", "wait 1", Falls)]
    [InlineData(".P........G.|AAA......#", "A: {use: Drifter, by: [[0, 0], [6, 0]]}", "wait 1", Falls)]
    [InlineData("....G.|...###|...###|...###|.P.###|AAA###|......", "A: {use: Drifter, by: [[0, 0], [0, 4]]}", Walk, Wins)]
    [InlineData(".P....x.|###AAAA#", "A: {use: Ground, by: [-5, 0], loop: true, carries: false}, x: {use: Spikes, on: A}", "wait 1", "hit by A")]
    [InlineData(".?.|.|.P.|AAA#", "A: {use: FallingGround}, '?': {calls: A}", "jump", Falls)]
    [InlineData(".P.o.|#AAAA#", "A: {use: FallingGround}, o: {calls: A}", "right to 3", Falls)]
    [InlineData(".P.s...x.|AAA#", "A: {use: FallingGround}, s: {use: Sensor, notices: Enemies, calls: A}, x: {use: Scarab}", "wait 3", Falls)]
    [InlineData(".P.b.|#AAAA#", "A: {use: FallingGround}, b: {use: Button, calls: A}", "right to 3", Falls)]
    [InlineData(".P.......e.|AAA#", "A: {use: FallingGround}, e: {use: Eye, facing: left, calls: A}", "wait 1", Falls)]
    [InlineData(".P...#...e.|AAA#", "A: {use: FallingGround}, e: {use: Eye, facing: left, calls: A}", "wait 1", Stops)]
    [InlineData(".P.a.x..x..G.|#", "x: {use: Spikes, vanishes: true}, a: {use: Tripwire, calls: x}", Walk, Wins)]
    [InlineData(".P..........x.|#", "x: {use: Spikes, on: Far}, Far: {use: Section, cell: [12, 1], reach: 4, beyond: 6}", Walk, "hit by Far")]
    [InlineData(".P..........x.|#", "x: {use: Spikes, on: Far}, Far: {use: Section, cell: [35, 1], reach: 4, beyond: 6}", Walk, Stuck)]
    [InlineData("#|........G.|.|.|.P.|#", "Up: {use: GravityZone, cell: [8, 3], size: [10, 6]}", Walk, Wins)]
    [InlineData("......r.|.|.P..........G.|###.......#", "r: {use: Ring}", "right to 2; jump right to 6; jump right to goal", Wins)]
    [InlineData("Ws.|Ws...P.|#", "W: {use: Ground, by: [9, 0], loop: true}, s: {use: Spikes, facing: right, on: W}", "wait 1", "hit by W")]
    [InlineData("...*.|.|.|.P.|#", "'*': {by: [[0, -3], [-2, 0], [0, 3], [2, 0]], loop: true}", "wait 1", "hit by Saw")]
    [InlineData(".P..#.G.|#", "", Walk, Stuck)]
    [InlineData(".P.a.......G.|#", "Hands: {use: PlainControls}, a: {use: Tripwire, calls: 'Hands.ToggleControlButtonsActive(false)'}", Walk, Wins)]
    [InlineData("....AA..G.|.P..AA..G.|#", "A: {use: GhostWall, by: [4, 0]}", Walk, Wins)]
    [InlineData(".P.......x.|#", "x: {use: Stalker}", "right to 6; wait 1", "hit by x")]
    [InlineData(".P.......x.|#", "P: {use: Sleepwalker}, x: {use: Stalker}", "right to 6; wait 1", Stops)]
    [InlineData(".P.......x.|#", "P: {use: Sleepwalker}, x: {use: Stalker}", "right to 6; hop; hop; hop", "hit by x")]
    public void AThingWorksOnItsOwn(string rows, string things, string route, string expected) => AssertPlay(rows, things, route, expected);

    /// <summary>
    /// The wire fills columns 4 to 7, and the harmless part has to touch it without giving the cue.
    /// For Leave the player walks in to 5 and jumps there, which must do nothing, and only walking
    /// on to 9 springs the trap. For Stop he runs through to 9 without halting on the wire, then
    /// comes back to 5 and stands. A sits in column 15, well out of reach of these steps.
    /// </summary>
    [Theory]
    [InlineData("Jump", "right to 5", "jump")]
    [InlineData("Land", "right to 5", "hop")]
    [InlineData("Leave", "right to 5; jump", "right to 9")]
    [InlineData("Left", "right to 6", "left for 0.1")]
    [InlineData("Stop", "right to 9", "left to 5; wait 0.3")]
    public void ATripwireWaitsForItsCue(string cue, string harmless, string springing)
    {
        var stage = Open(".P..aaaa.......A.|#", $"A: {{use: PopSpikes}}, a: {{use: Tripwire, when: {cue}, calls: A}}");
        // Takes the first Trap found under the stage, so another trap added to this map could be
        // picked up in place of A.
        var trap = stage.GetComponentInChildren<Trap>()!;

        Driver.PlaySteps(harmless);
        // Without this check a wire that fires on plain contact would pass for these cues as well.
        Assert.False(trap.IsSprung);
        Driver.PlaySteps(springing);
        Assert.True(trap.IsSprung);
    }

    /// <summary>
    /// Checks the whole chain by its timing. The timer ticks at 0.5, 1, 1.5, 2 and 2.5 seconds, the
    /// toggle passes on the first, third and fifth tick, the counter lets its third call through at
    /// 2.5, and the relay adds 0.25. That makes 2.75, plus a few frames. A toggle that passed on
    /// the even ticks would end at about 3.25 and fail.
    /// </summary>
    [Fact]
    public void SignalsChainThroughTheLogicThings()
    {
        // The line breaks only help the reader; they are replaced by spaces to give the one-line
        // mapping that the other tests pass.
        Open(".P.|AAA#", """
            A: {use: FallingGround}, Clock: {use: Timer, every: 0.5, calls: Flip}, Flip: {use: Toggle, calls: Third},
              Third: {use: Counter, count: 3, calls: Later}, Later: {use: Relay, delay: 0.25, calls: [A, Rumble, Ha]},
              Rumble: {use: Quake}, Ha: {use: Sound}
            """.ReplaceLineEndings(" "));

        // The laugh comes from Ha, at the far end of the chain, so hearing it shows that the links
        // before it have fired.
        Driver.WaitUntil(() => Driver.Sounds.Any(sound => sound.ToString()!.Contains("laugh")));

        Assert.Equal(2.8f, Time.Elapsed, 0.1f);
    }

    /// <summary>
    /// Walks one stage in three legs: up to 2.4, short of the wire in column 3 that starts the
    /// swap; on to 10, between the wires; and on to 18, past the wire in column 11 that calls
    /// Deactivate.
    /// </summary>
    [Fact]
    public void AFootfallLendsTheStepsItsSoundUntilItIsReset()
    {
        Open(".P.a.......b.......G.|#", "Swap: {use: Footfall, sound: swim}, a: {use: Tripwire, calls: Swap}, b: {use: Tripwire, calls: Swap.Deactivate}");

        // The three calls run from left to right and each goes on from where the last one left the
        // player, so their order must stay.
        List<string> before = Steps("right to 2.4"), during = Steps("right to 10"), after = Steps("right to 18");

        Assert.DoesNotContain("swim", before);
        // Only the last step of the leg is compared, because the leg begins before the wire and
        // its first steps may still have the usual sound. The index also fails on an empty leg, so
        // silence cannot pass.
        Assert.Equal("swim", during[^1]);
        Assert.StartsWith("footstep", after[^1]);

        List<string> Steps(string route)
        {
            // Remembers how many sounds there were before the leg, so that Skip leaves only those
            // made during it.
            int from = Driver.Sounds.Count;
            Driver.PlaySteps(route);
            // Other sounds are dropped, since the last entry has to be a step for the checks above
            // to mean anything.
            return [.. Driver.Sounds.Skip(from).Where(sound => sound.StartsWith("footstep") || sound == "swim")];
        }
    }

    /// <summary>
    /// Shared end of both large theories. The match is a plain, case-sensitive substring search, so
    /// "hit by A" would also match a longer name that starts with A.
    /// </summary>
    void AssertPlay(string rows, string things, string route, string expected)
    {
        Open(rows, things);

        string account = Driver.PlaySteps(route).Account;

        // The account doubles as the failure message, which shows what really happened in the
        // play.
        Assert.True(account.Contains(expected), account);
    }
}
