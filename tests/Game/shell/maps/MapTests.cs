/*
 * Covers the world map with its strip of stage groups, the node map, and the ways from both into a
 * stage. OpenHome launches the game with a chosen progress and puts a trivial corridor in place of
 * the stage to be played; OpenWorldMap goes on from there to the map. Tests then press, drag or
 * click, and compare the strip's selected group, the gates' looks or the session that starts.
 * Scene loads begun after the map has opened are gathered in _loads.
 */
using UI.Map.Node;
using Veloria.ScenesManager;

namespace FalseFloor.Tests;

public sealed class MapTests : GameTest
{
    const string Gameplay = GamePlatformerController.GAMEPLATFORMER_SCENE_NAME;
    /// <summary>
    /// A flat walk from P to G, so the started stage loads without depending on the real level of
    /// that number.
    /// </summary>
    const string Corridor = """
        title: Corridor
        idea: Walk.
        hint: Walk.
        map: |
          ..P..............................G..
          ####################################
        route: right to goal
        """;

    readonly List<string> _loads = [];

    static ScrollViewFocusWSObject Strip => ScrollViewFocusWSObject.Instance!;

    /// <summary>
    /// A group has ten gates of ten stages, shown as one letter per gate. Stage 57 lies in the
    /// sixth gate (51 to 60), giving five O and then A. Its walked line has 5 * 50 + 1 = 251
    /// points, and a finished group has 9 * 50 + 1 = 451. Stage 230 is beyond both groups, so no
    /// level button is left.
    /// </summary>
    [Theory]
    [InlineData(1, "ALLLLLLLLL LLLLLLLLLL", 0, new[] { 0, 0 }, new[] { "Back", "Level 1" })]
    [InlineData(57, "OOOOOALLLL LLLLLLLLLL", 0, new[] { 251, 0 }, new[] { "Back", "Level 57" })]
    [InlineData(100, "OOOOOOOOOP LLLLLLLLLL", 0, new[] { 451, 0 }, new[] { "Back", "Level 100" })]
    [InlineData(101, "OOOOOOOOOO ALLLLLLLLL", 1, new[] { 451, 0 }, new[] { "Back", "Level 101", "Previous" })]
    [InlineData(230, "OOOOOOOOOO OOOOOOOOOO", 1, new[] { 451, 451 }, new[] { "Back", "Previous" })]
    public void The_world_map_shows_how_far_the_player_has_come(int stage, string looks, int focused, int[] pathPoints, string[] buttons)
    {
        OpenWorldMap(stage);
        // A change to an upright screen must not leave the strip resting between groups.
        Screen.Resize(new(540, 960));
        Driver.Step();

        Assert.Equal(["Group_1", "Group_101"], Strip.ChildObjects.Select(group => group.Name));
        Assert.Equal(looks, string.Join(' ', Strip.ChildObjects.Select(LooksOf)));
        Assert.Equal(pathPoints, Strip.ChildObjects.Select(WalkedPoints));
        Assert.Equal(buttons, Driver.Buttons.Distinct().Order());
        AssertRestsOn(focused);
    }

    /// <summary>
    /// Enter and Escape arrive after the start has been asked for. A single load of the gameplay
    /// scene shows that neither started the stage again nor led back.
    /// </summary>
    [Theory]
    [InlineData(57, Key.MouseLeft)]
    [InlineData(101, Key.Enter)]
    [InlineData(100, Key.PadSouth)]
    public void The_players_gate_starts_the_stage_once_whatever_is_pressed_meanwhile(int stage, Key key)
    {
        OpenWorldMap(stage);
        if (key == Key.MouseLeft)
            Driver.Click($"Level {stage}");
        else
            Driver.Tap(key);
        Driver.Tap(Key.Enter);
        Driver.Tap(Key.Escape);

        Assert.Equal(stage, Driver.WaitForSessionAfter(null).SessionData.StageId);
        Assert.Equal([Gameplay], _loads);
    }

    /// <summary>
    /// With 245 stages there are two full groups, so both players are past the map's end at 200.
    /// Stage 246 does not exist, and Play falls back to 245.
    /// </summary>
    [Theory]
    [InlineData(230, 230)]
    [InlineData(246, 245)]
    public void Past_the_last_group_the_map_opens_at_it_and_home_plays_on(int stage, int played)
    {
        OpenHome(stage, maxStage: 245);
        // Counted here so that errors logged during start-up are not blamed on the map.
        int logged = Driver.Logged.Count;
        Driver.ClickWhenReady("Map");
        Driver.WaitForScene(MapUpdateController.MAPUPDATE_SCENE_NAME);
        Driver.Wait(1.2f);
        AssertRestsOn(1);

        Driver.Tap(Key.Escape);
        Driver.ClickWhenReady("Play");

        Assert.Equal(played, Driver.WaitForSessionAfter(null).SessionData.StageId);
        Assert.DoesNotContain(Driver.Logged.Skip(logged), entry => entry.Level >= LogLevel.Error);
    }

    /// <summary>
    /// At stage 57 even a long drag returns to the first group. At stage 150 the strip opens on the
    /// second: 300 pixels are too few to leave it and 900 are enough.
    /// </summary>
    [Fact]
    public void The_strip_snaps_to_the_nearer_group_and_turns_by_keys_but_only_past_the_first_hundred()
    {
        OpenWorldMap(57);
        DragBy(-900);
        AssertRestsOn(0);

        OpenWorldMap(150);
        DragBy(300);
        AssertRestsOn(1);
        DragBy(900);
        AssertRestsOn(0);

        Driver.Tap(Key.PadSouth);
        Driver.Wait(1.2f);
        AssertRestsOn(1);
        Driver.Tap(Key.Left);
        Driver.Tap(Key.Enter);
        Driver.Wait(1.2f);
        AssertRestsOn(0);
        Driver.Click("Next");
        Driver.Wait(1.2f);
        AssertRestsOn(1);
    }

    /// <summary>
    /// A group needs 100 stages, so with 99 the map has none to show.
    /// </summary>
    [Fact]
    public void A_game_too_short_for_a_group_says_so_and_the_back_key_leads_home()
    {
        OpenWorldMap(3, maxStage: 99);
        Assert.Contains("More levels are on their way!", Driver.Texts);
        Driver.Tap(Key.PadEast);
        Driver.WaitForScene("Home");
    }

    /// <summary>
    /// Node numbers are not stage numbers: a player at stage 12 has node 15 selected, and clicking
    /// it starts stage 12, while node 20 loads nothing.
    /// </summary>
    [Fact]
    public void On_the_node_map_only_the_selected_node_starts_the_current_stage()
    {
        OpenHome(12, maxStage: 245);
        Manager.Load(MapLevelController.MAPLEVEL_SCENE_NAME);
        Driver.Wait(1);
        var nodes = Scenes.FindAll<NodeController>().ToDictionary(node => node.LevelIndex);
        Assert.Equal([15], nodes.Keys.Where(level => nodes[level].IconSelect.Enabled));
        Assert.Equal(18, Scenes.FindAll<LineRenderer>().Single().Points.Count);

        Driver.ClickAt(Camera.Main!.WorldToScreenPoint(nodes[20].Transform.Position));
        Assert.False(LoadingAnywhere.Loading);
        Driver.ClickAt(Camera.Main.WorldToScreenPoint(nodes[15].Transform.Position));
        Assert.Equal(12, Driver.WaitForSessionAfter(null).SessionData.StageId);
    }

    /// <summary>
    /// Frames count, not taps: one tap held for two frames gives two, five idle frames add nothing,
    /// and the next touched frame is the third.
    /// </summary>
    [Fact]
    public void A_nodes_challenge_ends_on_the_third_frame_with_a_touch()
    {
        Resources.Load<Template>("maps/Node").Instantiate<NodeController>().ChallageRandom();
        var challenge = Scenes.FindAll<MiniGameTap3Times>().Single().GameObject;
        Driver.Tap(Key.MouseLeft, frames: 2);
        Driver.Step(5);
        Assert.True(challenge.ActiveSelf);
        Driver.Tap(Key.MouseLeft);
        Assert.False(challenge.ActiveSelf);
    }

    /// <summary>
    /// Takes the first letter of the active parts under a gate's first child. A gate with two looks
    /// switched on would lengthen the string and fail the comparison.
    /// </summary>
    static string LooksOf(StagesGroupController group) => string.Concat(group.GetComponentsInChildren<StageGateController>()
        .SelectMany(gate => gate.Transform.Children[0].Children)
        .Where(part => part.GameObject is { ActiveSelf: true, Name: "Locked" or "Opened" or "Active" or "Pyramid" })
        .Select(part => part.GameObject.Name[0]));

    static int WalkedPoints(StagesGroupController group) =>
        group.GetComponentsInChildren<LineRenderer>().Single(line => line.Name == "Walked").Points.Count;

    /// <summary>
    /// Checks both the selection and the position, since a group can be selected while the strip is
    /// still gliding towards it.
    /// </summary>
    static void AssertRestsOn(int group)
    {
        Assert.Same(Strip.ChildObjects[group], Strip.ObjectSelecting);
        Assert.Equal(0, Strip.ChildObjects[group].Transform.Position.X, tolerance: 0.5f);
    }

    /// <summary>
    /// The drag is centred on x = 640, so -900 runs from 1090 to 190. A negative distance pulls the
    /// strip towards later groups.
    /// </summary>
    void DragBy(float pixels)
    {
        Driver.Drag(new(640 - pixels / 2, 300), new(640 + pixels / 2, 300));
        Driver.Wait(0.5f);
    }

    void OpenHome(int stage, int maxStage)
    {
        // Capped at the last stage, because a player past the end is given that one to play: 246
        // of 245 replaces Stage 245.
        LaunchWithContent(($"stages/Stages/Stage {Math.Min(stage, maxStage)}.yaml", Corridor));
        new GameSetup { Stage = stage, Launches = 5 }.Launch(Driver, GameInfo.FirstScene);
        Driver.FinishStartUp();
        KestrineAdsManager.Instance.SetRemoveAd(true);
        Driver.Wait(4);
        Driver.ClosePopups();
        // Set before the caller opens the map, which works out its groups from this number.
        GameStageConfig.Instance!.MaxStage = maxStage;
    }

    void OpenWorldMap(int stage, int maxStage = 245)
    {
        OpenHome(stage, maxStage);
        Driver.ClickWhenReady("Map");
        Driver.WaitForScene(MapUpdateController.MAPUPDATE_SCENE_NAME);
        Driver.Wait(1.2f);
        // Subscribed once the map is open, so the map's own load is not in the list.
        Manager.onSceneLoadStart += _loads.Add;
    }
}
