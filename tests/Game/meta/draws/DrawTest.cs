using Veloria.ScenesManager;

namespace FalseFloor.Tests;

/// <summary>A test of a draw in the real game, from the home screen of a player whom no popup greets.</summary>
public abstract class DrawTest : GameTest
{
    protected const string GiftSkin = "Cat";

    protected static string WornSkin => UserCharacterSkin.GetCurrentSkin();

    /// <summary>Replaces a shipped reward table with entries written as "{type: Skin, ratio: 1}".</summary>
    protected void UseTable(string name, params string[] entries) => UseTable(name, entries, []);

    /// <summary>The same, with other content files replaced too.</summary>
    protected void UseTable(string name, string[] entries, (string Path, string Text)[] files) => LaunchWithContent(
        [($"tables/draws/{name}.yaml", $"{{type: SO_SlotItemData, slotItemDatas: [{string.Join(", ", entries)}]}}"), .. files]);

    protected void OpenHome(params string[] ownedSkins)
    {
        var setup = new GameSetup { Launches = 5, Saves = () => Array.ForEach([GiftSkin, .. ownedSkins], UserCharacterSkin.GiveSkin) };
        setup.Launch(Driver, GameInfo.FirstScene);
        Driver.FinishStartUp();
    }

    protected void WaitForTop<T>() where T : Controller =>
        Driver.WaitUntil(() => Manager.TopController is T { Canvas.HasKeys: true } && !Manager.Object.ShieldActive, what: typeof(T).Name);

    /// <summary>The player's figure shows those pictures in the next stage, and again after a restart.</summary>
    protected void AssertWornFromNowOn(params string[] pictures)
    {
        Assert.Empty(pictures.Except(PicturesInNextStage()));
        Driver.Kill();
        Driver.StartUp();
        Assert.Empty(pictures.Except(PicturesInNextStage()));

        IEnumerable<string?> PicturesInNextStage() => Driver.EnterStage().StageObjectManager!.PlayerCharacter
            .GetComponentsInChildren<SpriteRenderer>()
            .Select(renderer => renderer.Sprite?.Address);
    }

    /// <summary>Waits for the notice of a prize, and presses its first button.</summary>
    protected void AcceptNotice()
    {
        WaitForTop<SkinUnlockNotificationController>();
        var notice = Manager.TopController!;
        Driver.Wait(2);
        Driver.Tap(Key.Enter);
        Driver.WaitUntil(() => notice.IsDestroyed);
    }
}
