/*
 * Plays each small stage twice, once with a naive route that must fail in a given way and once
 * with a route that must reach the goal. Both halves are needed: the first shows that the trick
 * bites, the second that it can be beaten. Stages are text maps with a YAML mapping for their
 * letters, opened through StageTest and played by the shared Driver, whose account of the play is
 * searched for the expected words. One further test leaves the routes aside and steps frame by
 * frame to measure how long a scarab stands still.
 */
namespace FalseFloor.Tests;

/// <summary>Each trick in a small stage: the play that beats it, and the play that it beats.</summary>
public sealed class TrickCatalogueTests : StageTest
{
    /// <summary>
    /// Serves in either role: it is the losing play for SpeedPad, where the gap needs a jump, and
    /// the winning one for Portal, where jumping over the portal misses the way across.
    /// </summary>
    const string Walk = "right to goal";
    const string Falls = "fell out";

    /// <summary>
    /// The winning route comes before the naive one in the data, although the naive one is played
    /// first; swapping them turns the case round. Waits are tied to the settings: Invert with
    /// "back: 2" is sat out by "wait 2.2", and the Trapdoor with "back: 1" by "wait 1.6". With
    /// ShrinkPotion the plain walk wins, because it takes the potion in column 4 and fits under the
    /// low ceiling, while the jump over the potion is held up there. That losing run uses "right
    /// for 2", which ends by time, so the play stands short.
    /// </summary>
    [Theory]
    [InlineData("^..P..x.....G.|#", "x: {use: Swirl}", "right to 6; wait 0.4; swap; right to goal", Walk, "hit by Spikes")]
    [InlineData("^..P..a.....G.|#", "Trick: {use: Invert, back: 2}, a: {use: Tripwire, calls: Trick}",
        "right to 5.3; wait 2.2; right to goal", Walk, "hit by Spikes")]
    [InlineData("#|........G.|.|.|.P..x..^^^.|#", "x: {use: GravityArrow}, G: {facing: down}", Walk, "right to 1.8; jump right to 9",
        "hit by Spikes")]
    [InlineData("#|.|.|.|.P.a...........G.|#####.....#", "Trick: {use: GravityFlip, back: 1.1}, a: {use: Tripwire, calls: Trick}",
        "right to 12; wait 1; right to goal", "right to 7", Falls)]
    [InlineData("........###.|........###.|........###.|.P..x........G.|#", "x: {use: ShrinkPotion}",
        Walk, "right to 1.8; jump right to 5.6; right for 2", "stood short")]
    [InlineData("........vvv.|.|.P..x........G.|#", "x: {use: GrowPotion, to: 2.5}",
        "right to 1.8; jump right to 5.6; right to goal", Walk, "hit by")]
    [InlineData("........vvv.|.|.P..x........G.|#", "x: {use: Resizer, to: 2.5}", "right to 1.8; jump right to 5.6; right to goal",
        Walk, "hit by")]
    [InlineData(".P..x................G.|########......#", "x: {use: SpeedPad}", "right to 6; jump right to goal", Walk, Falls)]
    [InlineData(".|.P..x............G.|#######.....#", "x: {use: Wings}",
        "right to 5; wait until me right of 6; tap Space; wait 0.3; tap Space; wait 0.3; tap Space; wait 0.3; tap Space; wait 2",
        Walk, Falls)]
    [InlineData("....xxxxxxxxx.|....xxxxxxxxx.|....xxxxxxxxx.|.P..xxxxxxxxx..G.|########..#", "x: {use: Mist}",
        "right to 7; jump right to goal", "right to 8.5", Falls)]
    [InlineData("........t.|.P.....^......G.|#", "Night: {use: Darkness}, t: {use: Torch}", "right to 4.8; jump right to goal", Walk,
        "hit by Spikes")]
    [InlineData(".P.a.......^..G.|#", "Trick: {use: Blackout}, a: {use: Tripwire, calls: Trick}", "right to 8.8; jump right to goal",
        Walk, "hit by Spikes")]
    [InlineData(".P....x.........y...G.|########......#", "x: {use: Portal, to: y}, y: {use: PortalExit}", Walk,
        "right to 3; jump right to 10", Falls)]
    [InlineData("............y.|.|.P...x..........G.|###########...#", "x: {use: Warp, to: y, instant: true}, y: {use: Spot}",
        "right to 2.8; jump right to 7; right to 10; jump right to goal", "right to 4.5", Falls)]
    [InlineData("......x.|.|.P...............G.|#######.......#", "x: {use: Claw, by: [10, 0], holds: false}",
        "right to 4; jump right to 6; wait 2.5; right to goal", Walk, Falls)]
    [InlineData("......x.|.|.P..................G.|#######.......#", "x: {use: Claw, by: [6, 0], holds: false}",
        "right to 4; jump right to 6; wait until me right of 11; jump right to goal", "right to 4; jump right to 6", Falls)]
    [InlineData(".P..a.......G.|######AAA#|######...#", "A: {use: Trapdoor, pivot: [0, 0], back: 1}, a: {use: Tripwire, calls: A}",
        "right to 4; wait 1.6; right to goal", Walk, Falls)]
    [InlineData("........s.|.|........A.|.|.P..a.......G.|#",
        "A: {use: Turner, angle: 180, back: 1.5}, s: {use: Saw, on: A}, a: {use: Tripwire, calls: A}",
        "right to 4; wait 2.3; right to goal", Walk, "hit by")]
    [InlineData(".x..P...........a....G.y.^.|#",
        "Trick: {use: Runaway, what: G, spots: [y, x], time: 0.05}, x: {use: Spot}, y: {use: Spot}, a: {use: Tripwire, calls: Trick}",
        "right to 16; left to goal", Walk, "hit by Spikes")]
    [InlineData(".P.^..a..A...G.|#", "A: {use: Copy, of: Spikes, kind: Hazards}, a: {use: Tripwire, calls: A}",
        "jump right to 5; right to 6.8; jump right to goal", "jump right to 5; right to goal", "hit by Spikes")]
    [InlineData("...A.....^......G.|#####################.|.|.|.P.a.|#", "A: {use: Twin}, a: {use: Tripwire, calls: A, up: 0}",
        "right to 6.2; jump right to goal", Walk, "hit by Spikes")]
    [InlineData(".P..............x..G.|###########..#", "x: {use: Mirror}",
        "right to 6; wait 0.5; right to 10; jump right to goal", "right to 3; jump right to 7; right to goal", "hit by x")]
    [InlineData(".y..P..a.....x..G.|#", "x: {use: Trickster}, y: {use: Spot}, a: {use: Tripwire, calls: x.Activate(y)}",
        Walk, "right to 7; wait 3.6; right to goal", "hit by x")]
    [InlineData(".P.a.....y.....G..x.|#", "x: {use: Trickster}, y: {use: Spot}, a: {use: Tripwire, calls: x.Activate(y)}",
        "right to 3; wait 3; right to goal", Walk, "hit by Trickster")]
    [InlineData(".P..a.......G.|######AAA#",
        "Trick: {use: Mirage, cell: [7, 0], back: 1.5}, A: {use: Ground, on: Trick}, a: {use: Tripwire, calls: Trick}",
        "right to 4; wait 2; right to goal", Walk, Falls)]
    [InlineData(".P.a....x....G.|#",
        "Trick: {use: Disguise, cell: [8, 1]}, x: {use: Spikes, on: Trick}, a: {use: Tripwire, calls: Trick}",
        "right to 5.8; jump right to goal", Walk, "hit by")]
    [InlineData(".P.a..........G..x.|#", "x: {use: Shooter, facing: left}, a: {use: Tripwire, calls: x}",
        "right to 3; wait 0.85; jump; right to goal", Walk, "hit by Dart")]
    [InlineData("........x.|.|.|.P.........G.|#", "x: {use: Shooter, facing: down, every: 3}", Walk, "right to 7.8", "hit by Dart")]
    [InlineData("........x.|.|.|.|.P.a.........G.|#", "x: {use: Sun, waves: 1}, a: {use: Tripwire, calls: x}",
        "right to 2.5; left to 1; wait 1.2; right to goal", Walk, "/Ember")]
    [InlineData(".P.a.......x...G.|#", "x: {use: Brazier, waves: 1}, a: {use: Tripwire, calls: x}",
        "right to 2.5; wait 1.8; right to goal", "right to 5.2", "/Cinder")]
    [InlineData(".P.........x..G.|#", "x: {use: Scarab}", "wait until x left of 4; jump right to goal", Walk, "hit by x")]
    [InlineData(".P.a.........x..G.|#", "x: {use: Charger}, a: {use: Tripwire, calls: x}",
        "right to 3; wait until x left of 7.5; jump; right to goal", Walk, "hit by x")]
    [InlineData(".P.....x..G.|#", "x: {use: Scarab, running: false}",
        "right to 3.4; jump right to 6.7; wait 0.5; left to 5; right to goal", Walk, "hit by x")]
    [InlineData(".P...........x..G.|#", "x: {use: Stalker}", "wait 2; right to 5.5; jump right to goal", Walk, "hit by x")]
    [InlineData(".P.a.........x..G.|#", "x: {use: Bat, by: [-14, 0], speed: 7}, a: {use: Tripwire, calls: x}",
        "right to 3; wait until x left of 6; jump; right to goal", Walk, "hit by x")]
    [InlineData("....x.|.|.P.aaAAAA..G.|#",
        "x: {use: Watcher, patience: 0.6, calls: A}, A: {use: PopSpikes}, a: {use: Tripwire, calls: x, leaving: x.Deactivate}",
        Walk, "right to 3; wait 1; right to goal", "hit by A")]
    public void ATrickFoolsOnePlayAndYieldsToAnother(string rows, string things, string route, string naive, string fate)
    {
        // The naive play comes first, on a stage that nothing has touched yet.
        Open(rows, things);
        string lost = Driver.PlaySteps(naive).Account;
        // Opens the stage a second time because the naive play may have sprung the trick, used up
        // a pickup or killed the player, and the winning route counts on the starting layout and
        // timing.
        Open(rows, things);
        string won = Driver.PlaySteps(route).Account;

        // The fate is checked, and not just the loss, so that a naive play that fails for some
        // other reason does not count as fooled. Some fates are only part of a name, such as
        // "/Ember".
        Assert.True(lost.Contains(fate), lost);
        Assert.True(won.Contains("got there"), won);
    }

    /// <summary>A scarab's pause is the moment to pass it, so it must stand for all of it, and set off again.</summary>
    [Fact]
    public void A_scarab_with_a_pause_stands_that_long_at_its_turn()
    {
        // The scarab starts in column 3 and walks left to the wall in column 0, which makes it
        // turn. The player waits in column 11, on the far side of its way back.
        var scarab = Open("#..x.......P.|#", "x: {use: Scarab, speed: 3, pause: 1}").Transform.Find("x")!;
        // Holds the scarab's last x, the number of frames it has now stood still, and the longest
        // such run so far.
        var (last, still, longest) = (scarab.Position.X, 0, 0);
        // Four seconds have to cover the walk to the wall, the pause of one second and enough of
        // the way back for the last check; a slower scarab or a longer pause needs more.
        for (int frame = 0; frame < 4 * Time.FramesPerSecond; frame++)
        {
            Driver.Step();
            // A frame with a move below 0.0001 lengthens the run and a larger one sets it back to
            // 0, so separate halts do not add up. The old position is read here, before the next
            // statement replaces it.
            still = MathF.Abs(scarab.Position.X - last) < 0.0001f ? still + 1 : 0;
            (last, longest) = (scarab.Position.X, Math.Max(longest, still));
        }

        // Turns frames into seconds: as many still frames as there are frames in a second give
        // 1.0. The band leaves room for a few frames more or fewer around the turn.
        Assert.InRange(longest / (float)Time.FramesPerSecond, 0.95f, 1.1f);
        // The position is in world units and must be turned into tiles before it is compared with
        // map columns. Beyond 5 means the scarab has come back past its start in column 3.
        Assert.True(StageMap.ToTiles(scarab.Position).X > 5, "It set off again.");
    }
}
