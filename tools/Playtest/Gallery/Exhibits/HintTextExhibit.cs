using KestrineGames.Platformer;
using KestrineGames.UserSaveData;

namespace FalseFloor.Playtest;

/// <summary>A hint that has been paid for, in words.</summary>
class HintTextExhibit : HintExhibit
{
    public override string Name => $"{Scene}-text";

    protected override void Prepare(GameDriver driver) =>
        UserStageProgress.GetStageSave(Stage, GameMode.Basic).hintState = HintIngameState.ShowHint;
}
