/*
 * Runs objects, routines, waits and scenes frame by frame and checks which hooks ran and in what
 * order. HookRecorder adds its hooks to one static list, and Drain returns and empties it, so an
 * assertion covers only what ran since the last drain. Spawning runs Awake and OnEnable at once,
 * while Start, Update, destruction and scene loads wait for Driver.Step. The last two tests
 * relaunch and look for the "closing" preference that the quit and destroy hooks write.
 */
namespace FalseFloor.Tests;

public sealed class LifecycleTests : GameTest
{
    /// <summary>
    /// xUnit builds one instance per test, so this empties the static list before the test's own
    /// steps.
    /// </summary>
    public LifecycleTests() => HookRecorder.Drain();

    [Fact]
    public void Hooks_run_in_order_and_wait_for_first_activation()
    {
        var root = Spawn("""
            name: late
            LateHookRecorder: {}
            children:
              - {name: early, HookRecorder: {}}
              - {name: asleep, active: false, HookRecorder: {}}
            """);
        // The parent's recorder has run order 10, so its child goes first, and each object
        // finishes Awake and Enable before the next begins.
        Assert.Equal("early.Awake early.Enable late.Awake late.Enable", HookRecorder.Drain());

        Driver.Step();
        Assert.Equal("early.Start late.Start early.Update late.Update", HookRecorder.Drain());

        root.Destroy();
        // Destroy takes effect only in the next step, and asleep, which never woke, gets no
        // Destroy hook either.
        Assert.True(root.IsAlive());
        Driver.Step();
        Assert.False(root.IsAlive());
        Assert.DoesNotContain("asleep", HookRecorder.Drain());
    }

    [Fact]
    public void A_failing_hook_is_logged_and_spares_the_others()
    {
        // The object throws as early as Awake, so this comes before the spawn. The recorder notes
        // a hook before it throws, which keeps a.Update in the list.
        Driver.AllowExceptions = true;
        Spawn("{name: a, HookRecorder: {throws: true}, children: [{name: b, HookRecorder: {}}]}");
        Driver.Step();

        Assert.EndsWith("a.Update b.Update", HookRecorder.Drain());
        Assert.True(Driver.HasLogged("a failed"));
    }

    [Fact]
    public void A_routine_starts_at_once_and_ends_with_a_deactivation_that_a_delayed_call_survives()
    {
        var owner = Spawn("{HookRecorder: {}}").RequireComponent<HookRecorder>();
        int laps = 0, calls = 0;
        owner.StartRoutine(Lap());
        owner.CallAfter(0.5f, () => calls++);
        owner.CallAfter(5, () => calls++);
        // StartRoutine has already run Lap up to its first yield.
        Assert.Equal(1, laps);

        Driver.Step(6);
        Assert.Equal(2, laps);

        // Deactivating ends the endless routine for good, so laps stays at 2 although the object
        // is active again. The 0.5 s call still fires during the next second; the 5 s call is not
        // yet due when its owner is destroyed, and is dropped.
        owner.GameObject.SetActive(false);
        owner.GameObject.SetActive(true);
        Driver.Wait(1);
        owner.GameObject.Destroy();
        Driver.Wait(5);
        Assert.Equal((2, 1), (laps, calls));

        IEnumerator<Wait> Lap()
        {
            while (true)
            {
                laps++;
                yield return Wait.Seconds(0.1f);
            }
        }
    }

    [Fact]
    public void Only_real_time_waits_end_during_a_pause()
    {
        Time.Scale = 0;
        var game = Delay.For(Wait.Seconds(0.1f));
        var real = Delay.Milliseconds(100);
        Driver.Wait(1);

        Assert.Equal((false, true), (game.IsCompleted, real.IsCompleted));
    }

    [Fact]
    public void Scenes_load_on_a_later_frame_and_copies_unload_by_handle()
    {
        LaunchWithContent(("scenes/Room.yaml", "objects: [{name: room, HookRecorder: {}}]"));
        var kept = new GameObject("kept");
        kept.KeepAcrossScenes();
        // Both loads name the same scene, so only the returned handles tell the copies apart.
        var first = Scenes.Load("Room", LoadSceneMode.Additive);
        var second = Scenes.Load("Room", LoadSceneMode.Additive);
        Assert.Empty(Scenes.Loaded);

        Driver.Step();
        Scenes.Unload(first);
        Driver.Step();
        Assert.Equal([second], Scenes.Loaded);

        // Without a mode, the load replaces what is loaded, so second goes while kept stays.
        var third = Scenes.Load("Room");
        Driver.Step();
        Assert.Equal([third], Scenes.Loaded);
        Assert.True(kept.IsAlive());
    }

    [Fact]
    public void A_scene_is_announced_in_request_order_once_all_of_it_is_awake_and_before_any_start()
    {
        LaunchWithContent(
            ("scenes/Hall.yaml", "objects: [{name: controller, LateHookRecorder: {}}, {name: lamp, HookRecorder: {}}]"),
            ("scenes/Porch.yaml", "objects: [{name: mat, HookRecorder: {}}]"));
        var announced = new List<string>();
        // Draining here credits each scene with the hooks run since the previous announcement; a
        // Start among them would mean it came too late.
        Scenes.SceneLoaded += scene => announced.Add($"{scene.Name}: {HookRecorder.Drain()}");
        Scenes.Load("Hall", LoadSceneMode.Additive);
        Scenes.Load("Porch", LoadSceneMode.Additive);

        Driver.Step();
        Assert.Equal(
            ["Hall: lamp.Awake lamp.Enable controller.Awake controller.Enable", "Porch: mat.Awake mat.Enable"], announced);
        // Updates from the same step are filtered out and the names sorted, so the order of the
        // Starts is left open.
        Assert.Equal(["controller.Start", "lamp.Start", "mat.Start"], HookRecorder.Drain().Split(' ').Where(hook => hook.EndsWith(".Start")).Order());
    }

    [Fact]
    public void A_new_launch_starts_with_fresh_statics_and_what_the_quit_and_destroy_hooks_wrote()
    {
        Spawn("{HookRecorder: {}}");
        Time.Scale = 0;
        Driver.Step(3);
        Driver.Launch();

        Assert.Equal((1f, 0), (Time.Scale, Time.FrameCount));
        Assert.Equal("Quit Destroy", Preferences.GetString("closing"));
    }

    [Fact]
    public void A_killed_launch_loses_what_was_written_without_a_flush()
    {
        Spawn("{HookRecorder: {}}");
        Driver.Step();
        Driver.Kill();
        Driver.Launch();

        Assert.False(Preferences.HasKey("closing"));
    }
}
