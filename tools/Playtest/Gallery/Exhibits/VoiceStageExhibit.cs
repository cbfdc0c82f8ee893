using KestrineGames.Platformer;

namespace FalseFloor.Playtest;

/// <summary>The first voice stage, with the player talking into one of two microphones.</summary>
sealed class VoiceStageExhibit() : Exhibit(GamePlatformerController.GAMEPLATFORMER_SCENE_NAME)
{
    public override string Name => "GamePlatformer-voice";
    protected override object Data => new GamePlatformerController.GameSessionData(GameMode.Voice);

    protected override void Prepare(GameDriver driver) => driver.Microphone.Names = ["Desk microphone", "Headset"];

    protected override void Pose(GameDriver driver)
    {
        driver.Microphone.Loudness = 0.1f;
        driver.Wait(0.5f);
        driver.Microphone.Loudness = 0;
    }
}
