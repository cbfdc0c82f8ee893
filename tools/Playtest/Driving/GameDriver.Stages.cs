using KestrineGames.Common;
using KestrineGames.Platformer;

namespace FalseFloor.Playtest;

// Opening stages and playing them.
public sealed partial class GameDriver
{
    /// <summary>Spawns a stage on its own, with its controls but no session, at the checkpoint of that place in its order.</summary>
    public StageObjectManager OpenStage(StageDefinition definition, int checkpoint = 0)
    {
        var stage = definition.Instantiate();
        var orders = stage.GetComponentsInChildren<MyCheckPoint>().Select(found => found.CheckPointOrder).Order().ToList();
        if (checkpoint >= orders.Count)
            throw new PlaytestException($"There is no checkpoint {checkpoint} to start from.");

        AddControls(stage);
        stage.LevelManager.SpawnStage(new(stage.GetId() ?? 0) { LastCheckPointNumber = checkpoint > 0 ? orders[checkpoint] : null });
        GameEvent.Trigger(GameEvent.EventType.StageSetupComplete);
        Step();
        return stage;
    }

    /// <summary>Plays the live stage's route from its current checkpoint, until the level is complete.</summary>
    public void PlayRoute()
    {
        var stage = WaitForStage();
        var result = Play(stage, stage.Definition!.Routes.Skip(CheckpointOf(stage)));
        if (result.Ending != Ending.Won)
            throw new PlaytestException($"The route of {stage.Name} {result}.");
    }

    /// <summary>Plays what a first-time player would try from the live stage's current checkpoint.</summary>
    public PlayResult PlayNaively()
    {
        var stage = WaitForStage();
        return Play(stage, stage.Definition!.NaivePlays.Skip(CheckpointOf(stage)).Take(1));
    }

    /// <summary>
    /// Plays steps of the route language in the live stage, and then watches it for aftermathSeconds, so that a fall or a door
    /// that is under way by the last step is seen to its end. With none, it returns on the frame the last step is done.
    /// </summary>
    public PlayResult PlaySteps(string steps, float aftermathSeconds = Pilot.AftermathSeconds) =>
        Play(WaitForStage(), [new ContentScalar(new("steps", 1), steps)], aftermathSeconds);

    internal static int CheckpointOf(StageObjectManager stage) => (stage.LevelManager.CurrentCheckPoint as MyCheckPoint)?.IdInList ?? 0;

    static void AddControls(StageObjectManager stage)
    {
        var controls = Resources.TryLoad<Template>($"controls/{stage.GetControllerType()}")?.Address ?? "controls/Default";
        var canvas = ContentNode.Parse($"{{rect: {{}}, Canvas: {{focusable: false}}, children: [{{use: {controls}}}]}}", controls);
        Template.FromNode(canvas, "Controls").Instantiate();
    }

    StageObjectManager WaitForStage()
    {
        WaitUntil(
            () => StageObjectManager.Current is { LevelManager.Players: [{ IsDead: false, IsActiveAndEnabled: true }, ..] }
                && Focus.WorldHasKeys,
            what: "a stage that takes the keys");
        return StageObjectManager.Current!;
    }

    PlayResult Play(StageObjectManager stage, IEnumerable<ContentNode> stretches, float aftermathSeconds = Pilot.AftermathSeconds) =>
        new Pilot(this, stage, lateness: () => 0).Play([.. stretches.SelectMany(RouteParser.Parse)], aftermathSeconds: aftermathSeconds);
}
