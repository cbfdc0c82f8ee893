/*
 * Checks the ledger by giving a player progress, money, a skin and a purchase, then taking
 * something away behind its back. PlayAndBuy prepares that state and runs a first Check, which
 * must pass and gives later checks something to compare with. Restarts are judged separately, by
 * NoteLastMoment before the end and CheckAtLaunch after it.
 */
using KestrineGames.Platformer;
using KestrineGames.UserSaveData;
using KestrineGames.Utils;

namespace FalseFloor.Tests;

/// <summary>The monkey's ledger fails a run when something that the player had goes missing, and not when they clear it.</summary>
public sealed class LedgerTests : GameTest
{
    const int Money = 500;

    static readonly string s_skin = UserCharacterSkin.GetSkinItemId(CharacterSkinId.VietnamBoi);

    [Theory]
    [InlineData("a stage", "has lost: stage")]
    [InlineData("a skin", "has lost: skin_VietnamBoi")]
    [InlineData("the paid for removal of ads", "has lost: no ads")]
    [InlineData("the receipt", "has lost: remove_ads")]
    [InlineData("more money than they had", "-1 coins")]
    public void Each_loss_fails_the_check(string loss, string complaint)
    {
        var ledger = PlayAndBuy();

        switch (loss)
        {
            case "a stage":
                UserStageProgress.GetStageSave(1, GameMode.Basic).isCompleted = false;
                break;
            case "a skin":
                UserInventory.SetItemOwnedAmount(s_skin, 0);
                break;
            case "the paid for removal of ads":
                Preferences.SetInt(AdsUltsMono.PurchaseAdsKey, 0);
                break;
            case "the receipt":
                // Both copies are deleted while the game is closed, so that the next start finds
                // neither.
                Driver.Close();
                File.Delete(Path.Combine(Driver.Options.DataFolder, "receipts.json"));
                File.Delete(Path.Combine(Driver.Options.DataFolder, "receipts.spare.json"));
                Driver.StartUp();
                break;
            default:
                // The balance goes below zero, which the complaint quotes as -1 coins.
                UserInventory.SetItemOwnedAmount(ItemsId.MoneyItemId, -1);
                break;
        }

        Assert.Contains(complaint, Assert.Throws<PlaytestException>(ledger.Check).Message);
    }

    [Fact]
    public void Over_a_restart_the_money_and_the_stage_must_stay()
    {
        var ledger = PlayAndBuy();
        // The note must be taken before the kill, as CheckAtLaunch compares the balance with it.
        ledger.NoteLastMoment();
        Driver.Kill();
        Driver.StartUp();
        ledger.CheckAtLaunch();
        ledger.CheckDeliveries();

        ledger.NoteLastMoment();
        // No restart is needed here: one coin less than the note, 499 against 500, is enough for
        // the launch check to complain.
        UserInventory.SetItemOwnedAmount(ItemsId.MoneyItemId, Money - 1);
        Assert.Contains($"with {Money} coins, and is back", Assert.Throws<PlaytestException>(ledger.CheckAtLaunch).Message);
    }

    [Fact]
    public void Clearing_the_data_fails_nothing()
    {
        var ledger = PlayAndBuy();

        // The same possessions vanish as in the single losses, but through the game's own
        // clearing, so both checks must pass.
        Preferences.DeleteAllUntilExit();

        ledger.Check();
        ledger.CheckDeliveries();
    }

    Ledger PlayAndBuy()
    {
        new GameSetup { Stage = 3, Money = Money }.Play(Driver);
        UserInventory.SetItemOwnedAmount(s_skin, 1);
        GameSetup.BuyNoAds(Driver);

        var ledger = new Ledger();
        ledger.Check();
        return ledger;
    }
}
