/*
 * Checks the stack of screens that Manager keeps: a main screen with popups above it, opened,
 * closed and replaced in awkward order. Both test scenes carry a ProbeController, which writes its
 * hooks to a static list; Add and Note put the manager's callbacks into the same list, so one
 * string shows the whole order. The constructor loads the main screen, which calls itself "first"
 * because it gets no data.
 */
using Veloria.ScenesManager;

namespace FalseFloor.Tests;

public sealed class ScreenStackTests : GameTest
{
    const string Plain = "objects: [{name: Screen, rect: {anchor: fill}, Canvas: {}, ProbeController: {}}]";

    /// <summary>
    /// The panel's animation keeps this scene opening or closing for a while, which Plain does not.
    /// It ignores the time scale so that it also runs while the game is paused.
    /// </summary>
    const string Animated = """
        objects:
          - name: Screen
            rect: {anchor: fill}
            Canvas: {}
            ProbeController: {}
            children:
              - {name: Panel, SceneAnimation: {}, SimpleAnimObject: {}, SimpleAnimScale: {triggerAnim: NotSet, ignoreTimeScale: true}}
        """;

    public ScreenStackTests()
    {
        LaunchWithContent(("scenes/Plain.yaml", Plain), ("scenes/Animated.yaml", Animated));
        Scenes.Load("Plain");
        Driver.Wait(1);
        // The list is static and already holds the first screen's own hooks, so it is emptied
        // before a test begins.
        ProbeController.Calls.Clear();
    }

    static string Calls => string.Join(' ', ProbeController.Calls);
    static ProbeController Top => (ProbeController)Manager.TopController!;

    [Fact]
    public void A_popup_calls_back_in_order_and_ignores_the_back_key_until_it_is_shown()
    {
        Manager.onSceneAdded += _ => Note("added");
        Manager.onSceneHidden += _ => Note("removed");
        Add("Animated", "a");
        Driver.Step(2);
        // The popup is still animating in, so this press must be lost; the same key closes it once
        // it is shown.
        Driver.Tap(Key.Escape);
        Driver.Wait(1);
        Assert.Equal(("a", 10, "Shield"), (Top.Id, Top.Canvas.SortingOrder, Top.Transform.Children[0].GameObject.Name));

        Driver.Tap(Key.Escape);
        Driver.Wait(1);
        Assert.Equal("a.active added a.shown a.onShown a.hidden a.onHidden removed first.refocus", Calls);
        Assert.Single(Scenes.Loaded);
        Assert.False(Manager.Object.ShieldActive);
    }

    /// <summary>
    /// Three popups share one scene name, so records kept by name alone would mix them up. The
    /// lowest is closed while the third is still loading, and the second must keep its order of 20.
    /// </summary>
    [Fact]
    public void Two_copies_of_a_scene_keep_their_own_records()
    {
        Add("Animated", "a");
        Driver.Step();
        var lower = Top;
        Add("Animated", "b");
        Driver.Wait(1);
        var upper = Top;
        Add("Animated", "c");
        Manager.Close(lower);
        Driver.Wait(1);

        Assert.True(Driver.HasLogged("already exist"));
        Assert.Equal((false, true, 20), (lower.IsAlive(), upper.IsAlive(), upper.Canvas.SortingOrder));
        Assert.Equal("first", ((ProbeController)Manager.MainController!).Id);
        // Callbacks are noted with ".on" and the probe's hooks without it, so this filter leaves
        // the callbacks.
        Assert.Equal(["a.onShown", "b.onShown", "a.onHidden", "c.onShown"], ProbeController.Calls.Where(call => call.Contains(".on")));
    }

    /// <summary>
    /// "b" has not finished loading when "a" is closed. It must still get its own callback and the
    /// order 20 it was due as second popup.
    /// </summary>
    [Fact]
    public void Closing_a_copy_at_once_leaves_a_loading_copy_its_record()
    {
        Add("Plain", "a");
        Driver.Step();
        var lower = Top;
        Add("Plain", "b");
        Manager.Close(lower);
        Driver.Wait(1);

        Assert.Equal(("b", 20, "first"), (Top.Id, Top.Canvas.SortingOrder, ((ProbeController)Manager.MainController!).Id));
        Assert.Equal(["a.onShown", "a.onHidden", "b.onShown"], ProbeController.Calls.Where(call => call.Contains(".on")));
    }

    /// <summary>
    /// The popup is overtaken by the load in the same frame. Just the new screen may remain, and
    /// the popup's hidden callback must not fire.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.15f)]
    public void Loading_replaces_the_whole_stack_even_while_paused(float fade)
    {
        Manager.SceneFadeDuration = fade;
        Time.Scale = 0;
        Add("Animated", "late");
        Manager.Load("Plain", "next");
        Driver.Wait(1);

        Assert.Same(Manager.MainController, Top);
        Assert.Single(Scenes.Loaded);
        Assert.EndsWith("next.active next.shown", Calls);
        Assert.Contains("first.hidden", Calls);
        Assert.DoesNotContain("late.onHidden", Calls);
        Assert.False(Manager.Object.ShieldActive);
    }

    [Fact]
    public void A_background_load_waits_for_its_minimum_time()
    {
        Manager.LoadAsync("Plain", "next", minimumLoadTimeMilisec: 1000).Forget();
        // Still short of the 1000 milliseconds, so the old screen has to be in place.
        Driver.Wait(0.9f);
        Assert.Equal("first", Top.Id);

        Driver.Wait(1);
        Assert.Equal("first.hidden next.active next.shown", Calls);
    }

    [Fact]
    public void A_background_load_that_is_overtaken_leaves_no_shield()
    {
        Manager.LoadAsync("Plain", "slow", minimumLoadTimeMilisec: 1000).Forget();
        Manager.Load("Plain", "quick");
        // Outlasts the slow load's minimum time, when it could otherwise come back and replace
        // "quick".
        Driver.Wait(2);
        Assert.Equal(("quick", false), (Top.Id, Manager.Object.ShieldActive));
    }

    [Fact]
    public void Mistakes_leave_the_player_free()
    {
        // The "faulty" probe throws from OnActive, which the driver has to tolerate for this test.
        Driver.AllowExceptions = true;
        Assert.Throws<ContentException>(() => Manager.Load("Nowhere"));
        Assert.Throws<ContentException>(() => Manager.Add("Nowhere"));
        Manager.Close(Top);
        Add("Animated", "faulty");
        Driver.Wait(1);
        Assert.False(Manager.Object.ShieldActive);

        var popup = Top;
        Manager.Close(popup);
        // The second close is refused with a log entry, so onHidden is noted once.
        Manager.Close(popup);
        Driver.Wait(1);
        Assert.True(Driver.HasLogged("Only added scene can be closed.") && Driver.HasLogged("is already closed"));
        Assert.Single(ProbeController.Calls, "faulty.onHidden");
        Assert.Equal(("first", false), (Top.Id, Manager.Object.ShieldActive));
    }

    static void Add(string scene, string id) => Manager.Add(scene, id, () => Note($"{id}.onShown"), () => Note($"{id}.onHidden"));

    static void Note(string call) => ProbeController.Calls.Add(call);
}
