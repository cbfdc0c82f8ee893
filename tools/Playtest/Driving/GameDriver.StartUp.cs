using FalseFloor.Game;
using Veloria.ScenesManager;
using Veloria.Utils;

namespace FalseFloor.Playtest;

// The way into the game, as every player goes it.
public sealed partial class GameDriver
{
    const int LongestStartUpSeconds = 30;

    /// <summary>Launches at the first scene and runs until start-up has led to another screen, or has stopped to ask something.</summary>
    public void StartUp()
    {
        Launch(GameInfo.FirstScene);
        WaitForScene(GameInfo.FirstScene);
        WaitUntil(() => Scenes.Active.Name != GameInfo.FirstScene || Time.RealElapsed > LongestStartUpSeconds, float.MaxValue);
        WaitUntil(() => !LoadingAnywhere.Loading && !Manager.Object.ShieldActive, what: "the first screen to be uncovered");
    }
}
