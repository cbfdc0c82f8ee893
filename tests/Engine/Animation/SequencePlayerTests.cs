/*
 * Plays a two-track sequence twice and then cuts a third run short, checking the lid's pose and
 * that each run reports one stop.
 */
namespace FalseFloor.Tests;

public sealed class SequencePlayerTests : GameTest
{
    [Fact]
    public void PlaysItsClipsReportsOneStopAndCanPlayAgain()
    {
        var player = Spawn("""
            SequencePlayer:
              tracks:
                - {type: KeyframeTrack, clips: [{start: 0.5, duration: 0.5, keys: {Lid.rotation: [0, 70]}}]}
                - {type: SignalTrack, clips: [{start: 0.251, call: Lid.SetActive(true)}]}
            children: [{name: Lid, active: false}]
            """).RequireComponent<SequencePlayer>();
        var lid = player.Transform.Find("Lid")!;
        int stops = 0;
        player.Stopped += _ => stops++;

        for (int plays = 0; plays < 2; plays++)
        {
            // The signal leaves the lid active, so each run must start by hiding it. The signal's
            // 0.251 lies just past the first wait, which must therefore still find it hidden.
            lid.GameObject.SetActive(false);
            player.Play();
            Driver.Wait(0.25f);
            Assert.False(lid.GameObject.ActiveSelf);
            Driver.Wait(0.5f);
            Assert.Equal((true, plays), (lid.GameObject.ActiveSelf, stops));
            // At 0.75 seconds the clip from 0.5 to 1 is half done: 70 / 2 = 35.
            Assert.Equal(35, lid.LocalRotation, 1);
            Driver.Wait(0.25f);
            Assert.Equal((70, plays + 1), (lid.LocalRotation, stops));
        }

        player.Play();
        player.GameObject.SetActive(false);
        Assert.Equal(3, stops);
    }
}
