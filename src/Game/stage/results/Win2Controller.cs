namespace KestrineGames.Platformer;

/// <summary>A win screen that pays nothing. No flow of the game leads to it.</summary>
public sealed class Win2Controller : WinController
{
    public const string WIN2_SCENE_NAME = "Win2";

    public override string SceneName() => WIN2_SCENE_NAME;

    public override void OnActive(object? data)
    {
        base.OnActive(data);
        GameStageConfig.GetBasicModeMilestoneProgress(SessionData?.StageId ?? 0, out float progress, out var reward);
        Log.Info($"Next reward progress {progress}. reward: {reward?.Skin}");
    }

    protected override void Start() => AdsUltsMono.FreezeTrialTime = true;

    protected override void UpdatePrizeWheel() { }
}
