/*
 * Checks how YAML content becomes live objects, with Gadget as the component that is filled in.
 * Most tests spawn a snippet and inspect the fields, references and calls that result; tests that
 * need named files launch with them first. The rest feed in mistakes and expect an error or a
 * reported problem that names the file.
 */
namespace FalseFloor.Tests;

public sealed class ContentLoaderTests : GameTest
{
    /// <summary>
    /// Only words must be given: count falls back to 2, and extra to null, which leaves out the
    /// child Extra. The names in partner and onUse refer to the Inner of the same copy.
    /// </summary>
    const string Pair = """
        params: {words: required, count: 2, extra: ~}
        Gadget: {words: "<${words}>", count: $count, partner: Inner, onUse: [Inner.Add(5), Add(1)]}
        children:
          - {name: Inner, Gadget: {offset: [1, 2], mode: Additive, weights: [0.5, 2]}}
          - {name: Extra, if: $extra}
        """;

    [Fact]
    public void Each_use_of_a_template_gets_its_own_arguments_overrides_and_wiring()
    {
        LaunchWithContent(("templates/Pair.yaml", Pair));
        var root = Spawn("""
            children:
              - {use: Pair, words: a}
              - {use: Pair, words: b, count: 7, extra: true, set: {Inner: {Gadget: {count: 10}}}}
            """);
        var first = root.Transform.Children[0].GameObject.RequireComponent<Gadget>();
        var second = root.Transform.Children[1].GameObject.RequireComponent<Gadget>();
        // Only the second copy's event is invoked, so the first shows the plain defaults. The
        // second gets 7 + 1 = 8 itself and 10 + 5 = 15 on its Inner, whose count the override had
        // set.
        second.OnUse.Invoke();

        Assert.Equal(("<a>", 2, 0, 1), (first.Words, first.Count, first.Partner!.Count, first.Transform.Children.Count));
        Assert.Equal(("<b>", 8, 15, 2), (second.Words, second.Count, second.Partner!.Count, second.Transform.Children.Count));
        Assert.Equal((new Vector2(1, 2), LoadSceneMode.Additive), (second.Partner.Offset, second.Partner.Mode));
        Assert.Equal([0.5f, 2f], second.Partner.Weights);
        // A list shared between copies would let a change to one object alter the other.
        Assert.NotSame(first.Partner.Weights, second.Partner.Weights);
    }

    [Fact]
    public void A_wired_call_allocates_nothing_once_made_and_logs_the_method_s_own_exception()
    {
        var adder = Spawn("Gadget: {count: 1, onUse: [Add(3), Add(2)]}").RequireComponent<Gadget>();
        // The first call may allocate while the wiring is made, so it stays outside the
        // measurement. With the ten below, eleven calls add 5 each to the starting 1, which gives
        // 56.
        adder.OnUse.Invoke();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
            adder.OnUse.Invoke();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Driver.AllowExceptions = true;
        // Invoke must not let the exception out: it is looked for in the log below.
        Spawn("Gadget: {onUse: Fail(nope)}").RequireComponent<Gadget>().OnUse.Invoke();

        Assert.Equal((56, 0L), (adder.Count, allocated));
        Assert.True(Driver.HasLogged("InvalidOperationException: nope"));
    }

    [Fact]
    public void A_clone_has_its_own_insides_and_shares_what_lies_outside()
    {
        var root = Spawn("""
            children:
              - {name: Hub, Gadget: {}}
              - {name: Row, Gadget: {partner: Cell}, children: [{name: Cell, Gadget: {partner: Hub}}]}
            """);
        var row = root.Transform.Children[1].GameObject.RequireComponent<Gadget>();
        var copy = row.GameObject.Clone(root.Transform).RequireComponent<Gadget>();

        Assert.NotSame(row.Partner, copy.Partner);
        // Cell lies inside the cloned Row, so the copy points to its own Cell; Hub lies outside,
        // so both Cells point to the same one.
        Assert.Same(row.Partner!.Partner, copy.Partner!.Partner);
    }

    [Theory]
    [InlineData("Gadgit: {}", "Gadgit")]
    [InlineData("Process: {}", "Process")]
    [InlineData("Gadget: {cuont: 1}", "cuont")]
    [InlineData("Gadget: {count: many}", "many")]
    [InlineData("Gadget: {mode: Sideways}", "Sideways")]
    [InlineData("Gadget: {partner: Nobody}", "Nobody")]
    [InlineData("Gadget: {onUse: Explode}", "Explode")]
    [InlineData("Gadget: {spawns: Missing}", "Missing")]
    [InlineData("Gadget: {spawns: ../../global}", "global")]
    [InlineData("use: Missing", "Missing")]
    public void A_mistake_is_named_with_its_file_and_line(string line, string culprit)
    {
        var error = Assert.Throws<ContentException>(() => Spawn($"name: Thing\n{line}"));

        Assert.Contains("test.yaml:2", error.Message);
        Assert.Contains(culprit, error.Message);
    }

    [Fact]
    public void The_content_check_reports_broken_syntax_and_a_template_that_uses_itself()
    {
        // Loop contains itself, so the check must notice the cycle and report it rather than
        // follow it without end.
        LaunchWithContent(("scenes/Torn.yaml", "objects:\n  - {name: [\n"), ("templates/Loop.yaml", "children: [{use: Loop}]"));
        var problems = ContentCheck.Run();

        Assert.Contains(problems, problem => problem.Contains("Torn.yaml:"));
        Assert.Contains(problems, problem => problem.Contains("Loop.yaml:1"));
    }
}
