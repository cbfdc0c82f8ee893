/*
 * Tests triggers and other small components on bare objects built from YAML, without a stage. Most
 * of the tests hang a Notebook on the object through Note and let the component's events call its
 * Write, so that words and times record what fired and in which order. Physics is driven by moving
 * kinematic bodies by hand and stepping the Driver between the moves.
 */
namespace FalseFloor.Tests;

public sealed class TriggerTests : GameTest
{
    /// <summary>
    /// The visitor enters and leaves twice. A count of 1 answers the first visit only, 0 answers
    /// none and -1 does not run out. With a delay of 0.5 the feedback begins at once and "in"
    /// follows later; by then the visitor has gone, and no "out" is written.
    /// </summary>
    [Theory]
    [InlineData("numberOfActivation: 1", "in begin out")]
    [InlineData("numberOfActivation: 0", "")]
    [InlineData("numberOfActivation: -1", "in begin out in begin out")]
    [InlineData("numberOfActivation: 1, disableOnTrigger: true", "in begin out")]
    [InlineData("numberOfActivation: 1, delayDuration: 0.5", "begin in")]
    public void ATriggerSpendsItsCountOverTwoVisits(string settings, string expected)
    {
        var notes = Note($$"""
            BoxCollider2D: {isTrigger: true}
            FeedbackPlayer: {feedbacks: [{type: EventFeedback, onPlay: Write(begin)}]}
            TrapTrigger: {targetLayerMask: Player, onEnterTrigger: Write(in), onExitTrigger: Write(out), activationBeginFeedback: ., {{settings}} }
            """);
        // Stands in the trigger all the time on a layer outside the mask. If it were let in, it
        // would use up the count and change the words.
        Spawn("{layer: Enemies, BoxCollider2D: {}, Rigidbody2D: {bodyType: Kinematic}}");
        var visitor = Spawn("{layer: Player, BoxCollider2D: {}, Rigidbody2D: {bodyType: Kinematic}}").Transform;

        foreach (float x in new float[] { 0, 5, 0, 5 })
        {
            visitor.Position = new Vector2(x, 0);
            // Steps after each move, so that the overlap is seen to begin or end before the
            // visitor moves again.
            Driver.Step(2);
        }
        // Gives the call delayed by 0.5 seconds time to arrive.
        Driver.Wait(1);

        Assert.Equal(expected, string.Join(' ', notes.Words));
    }

    /// <summary>
    /// Intervals of 1 and 2 repeat, giving 1, 3, 4 and 6. Firing at once takes the place of the
    /// first interval: after 0 comes a wait of 2, then 1, 2 and 1, giving 2, 3, 5 and 6.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1, 3, 4, 6 })]
    [InlineData(true, new[] { 0, 2, 3, 5, 6 })]
    public void ATimerCyclesThroughItsIntervals(bool atOnce, int[] seconds)
    {
        var notes = Note($"TimerTrigger: {{activateOnStart: true, activateOnInit: {atOnce}, activateIntervals: [1, 2], onActivation: Write(tick)}}");

        // Ends between ticks, after the one at 6 and before the next at 7 or 8.
        Driver.Wait(6.5f);

        Assert.Equal(seconds, notes.Times.Select(time => (int)MathF.Round(time)));
    }

    /// <summary>
    /// The player is in sight from the start, yet the receiver's delay of 0.3 does not run out
    /// while the ray holds him. The platform put between them after one second breaks the sight, so
    /// "fire" comes at about 1.3, after "lost".
    /// </summary>
    [Fact]
    public void ARayKeepsADelayedReceiverWaitingUntilItLosesSight()
    {
        var notes = Note("""
            RayTrigger: {signalReceivers: [.], onDeactivation: Write(lost)}
            TriggerSignalReceiver: {delayActivation: 0.3, onActivation: Write(fire)}
            """);
        Spawn("{at: [5, 0], layer: Player, BoxCollider2D: {}}");

        Driver.Wait(1);
        Spawn("{at: [2, 0], layer: Platforms, BoxCollider2D: {}}");
        Driver.Wait(1);

        Assert.Equal(["lost", "fire"], notes.Words);
        Assert.Equal(1.3f, notes.Times[1], 0.04f);
    }

    /// <summary>
    /// Four whooshes at two a period mean that two periods fit into the six seconds.
    /// </summary>
    [Fact]
    public void APendulumStartsAtItsFarthestAndWhooshesTwiceAPeriod()
    {
        var notes = Note("""
            PendulumBall: {pivot: Arm, ball: Ball, ropeRender: Rope, swingFeedback: .}
            FeedbackPlayer: {feedbacks: [{type: EventFeedback, onPlay: Write(whoosh)}]}
            children: [{name: Arm, children: [{name: Ball}, {name: Rope}]}]
            """);

        Driver.Step();
        Assert.Equal(-30, notes.Transform.Find("Arm")!.LocalRotation, 0.01f);
        Driver.Wait(6);
        Assert.Equal(4, notes.Words.Count);
    }

    /// <summary>
    /// The second change comes 0.2 seconds after the first, and the width must still reach 1 + 0.5
    /// + 0.5 = 2. Taking off 3 would give -1, but the scale stops at 0, and the height goes to 0
    /// with it.
    /// </summary>
    [Fact]
    public void ScaleChangesAddUpAndStopAtNothing()
    {
        var changer = Spawn("BlockScaleChanger: {}").RequireComponent<BlockScaleChanger>();

        changer.AddScaleHorizontal(0.5f);
        Driver.Wait(0.2f);
        changer.AddScaleHorizontal(0.5f);
        Driver.Wait(0.6f);
        Assert.Equal(new Vector2(2, 1), changer.Transform.LocalScale);

        changer.AddScaleHorizontal(-3);
        Driver.Wait(0.6f);
        Assert.Equal(Vector2.Zero, changer.Transform.LocalScale);
    }

    /// <summary>
    /// The head touches the block from below three times and once from above, at 0.9, which must
    /// not count. An allowance of 1 still gives three hops, while 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(0, 0)]
    public void ABlockHopsAtEveryBumpFromBelowWhateverItsCount(int allowedHits, int hops)
    {
        var notes = Note($$"""
            BoxCollider2D: {isTrigger: true}
            Block: {renderer: Face, numberOfAllowedHits: {{allowedHits}}, onBounce: Write(hop)}
            children: [{name: Face, SpriteRenderer: {} }]
            """);
        var head = Spawn("{layer: Player, BoxCollider2D: {}, Rigidbody2D: {bodyType: Kinematic}}").Transform;

        foreach (float y in new[] { -0.9f, -3, -0.9f, -3, 0.9f, 3, -0.9f, -3 })
        {
            head.Position = new Vector2(0, y);
            Driver.Step(2);
        }

        Assert.Equal(hops, notes.Words.Count);
    }

    /// <summary>
    /// Three points of health at one a hit give three calls; the rest of the second shows that none
    /// follow once the health is gone.
    /// </summary>
    [Fact]
    public void EachHitOfTheDamageIsPassedOn()
    {
        var notes = Note("""
            BoxCollider2D: {isTrigger: true}
            DamageOnTouch: {damageCaused: 1}
            DamageOnTouchHitEvent: {damageOnTouch: ., onHit: Write(hit)}
            """);

        Spawn("{layer: Player, BoxCollider2D: {}, Rigidbody2D: {bodyType: Kinematic}, Health: {maximumHealth: 3}}");
        Driver.Wait(1);

        Assert.Equal(["hit", "hit", "hit"], notes.Words);
    }

    [Fact]
    public void AnEmptyLayerMaskLeavesTheLayerAndSaysSo()
    {
        var thing = Spawn("{layer: Platforms}");

        GameUtils.SetLayer(thing, default);

        Assert.Equal(Layer.Platforms, thing.Layer);
        Assert.True(Driver.HasLogged("keeps its layer"));
    }

    /// <summary>
    /// Puts the Notebook on the same object as the components under test, where their Write calls
    /// find it. The text must start at the left margin, since it is joined on as further top-level
    /// keys.
    /// </summary>
    static Notebook Note(string components) => Spawn($"Notebook: {{}}\n{components}").RequireComponent<Notebook>();

    /// <summary>
    /// Templates can name this component because GameTest adds the test assembly to the driver's
    /// options.
    /// </summary>
    public sealed class Notebook : Component
    {
        public List<string> Words { get; } = [];
        /// <summary>
        /// Runs parallel to Words: Times[i] is when Words[i] was written.
        /// </summary>
        public List<float> Times { get; } = [];

        public void Write(string word)
        {
            Words.Add(word);
            Times.Add(Time.Elapsed);
        }
    }
}
