/*
 * Checks the money counter, the icons that fly to it and the overlay that pays a reward while the
 * game is paused. SpawnCounter puts a counter on a canvas, and StartOverlay launches the game with
 * money on or off and adds the overlay. The tests then start a reward, let time pass and compare
 * the shown text, the balance and the pooled icons.
 */
namespace FalseFloor.Tests;

public sealed class CurrencyTests : GameTest
{
    static int Money => UserInventory.GetCurrencyOwned(CurrencyType.Money);
    static List<GemFlyToBoard> Icons => Scenes.FindAll<GemFlyToBoard>(includeInactive: true);

    [Theory]
    [InlineData(100, 12, 9)]
    [InlineData(10, 4, 3)]
    public void A_reward_counts_up_as_its_icons_land_and_ends_on_the_true_amount(int reward, int icons, int each)
    {
        var counter = SpawnCounter();
        // The full amount is in the inventory before the icons fly, and with the callback off the
        // counter is left to count up with them.
        UserInventory.AddCurrency(CurrencyType.Money, reward, useCallback: false);
        Assert.True(CurrencyDisplayAnywhere.OnGemAcquire(reward, Vector2.Zero, useWorldSpace: false, CurrencyType.Money));

        var shown = new List<string>();
        Driver.WaitUntil(() =>
        {
            shown.Add(Driver.Texts[0]);
            return !counter.HasGemFlying;
        });

        // For 100 the texts run 0, 9, 18 up to 99 after eleven icons, and the twelfth brings 100,
        // not 108. For 10 they are 0, 3, 6, 9 and 10. Distinct drops the repeats from steps in
        // which nothing landed.
        Assert.Equal(Enumerable.Range(0, icons).Select(landed => landed * each).Append(reward), shown.Distinct().Select(int.Parse));
        Assert.Equal(icons, Icons.Count);
    }

    [Fact]
    public void Icons_whose_counter_is_gone_return_to_the_pool()
    {
        var counter = SpawnCounter();
        counter.OnGemAcquire(100, Vector2.Zero, useWorldSpace: true);
        // Long enough for the icons to be on their way, so the counter disappears in mid-flight.
        Driver.Wait(0.1f);
        counter.GameObject.Destroy();
        Driver.Wait(2);
        Assert.All(Icons, icon => Assert.False(icon.GameObject.ActiveSelf));
        Assert.False(CurrencyDisplayAnywhere.OnGemAcquire(1, Vector2.Zero, useWorldSpace: false, CurrencyType.Money));

        SpawnCounter().OnGemAcquire(100, Vector2.Zero, useWorldSpace: false);
        Driver.Wait(2);
        // Still 12 after a second reward, counting inactive icons too, so the first ones were
        // reused.
        Assert.Equal(12, Icons.Count);
    }

    [Fact]
    public void A_reward_completes_even_if_the_counter_is_hidden_and_the_last_icon_does_not_refresh()
    {
        LaunchWithContent(("templates/currency/FlyingCoin.yaml", "{rect: {}, GemFlyToBoard: {updateDisplayOnLastGem: false}}"));
        var counter = SpawnCounter();
        int completions = 0;
        counter.OnGemFlyCompleted += () => completions++;

        counter.OnGemAcquire(100, Vector2.Zero, useWorldSpace: false);
        // Hidden right after the start, so completion cannot depend on the counter being active.
        // It must still be reported exactly once.
        counter.GameObject.SetActive(false);
        Driver.Wait(2);

        Assert.Equal((1, false), (completions, counter.HasGemFlying));
    }

    [Theory]
    [InlineData(true, 50)]
    [InlineData(true, 0)]
    [InlineData(false, 50)]
    public void The_overlay_always_lifts_its_pause_and_leaves(bool moneyEnabled, int shown)
    {
        StartOverlay(moneyEnabled);

        MoneyRewardAnywhere.Instance!.OnGemAcquire(shown);
        Driver.Wait(0.6f);
        // Comes while the first reward is still up, so the pause has two rewards to outlast before
        // it is lifted.
        MoneyRewardAnywhere.Instance.OnGemAcquire(shown);
        Driver.Wait(0.3f);
        Assert.Equal(0, Time.Scale);
        Assert.Contains($"+{shown}", Driver.Texts);
        Driver.Wait(4);

        // Each of the two calls pays 10, whatever amount is shown and whether money is on or off.
        Assert.Equal((1, 20), (Time.Scale, Money));
        Assert.Empty(Driver.Texts);
    }

    [Theory]
    [InlineData(true, 10)]
    [InlineData(false, 0)]
    public void A_closed_interstitial_pays_once_while_money_is_on(bool moneyEnabled, int paid)
    {
        StartOverlay(moneyEnabled);
        // Adds a second overlay beside the one from StartOverlay; a closed ad must still pay 10
        // and not 20.
        Spawn("use: currency/MoneyReward");
        Driver.Step();

        KestrineAdsManagerCallbacks.Interstitial.OnInterstitialClosedEvent?.Invoke(default!);

        Assert.Equal(paid, Money);
    }

    static CurrencyDisplay SpawnCounter() =>
        Spawn("{rect: {anchor: fill}, Canvas: {}, children: [{use: currency/MoneyCounter}]}").GetComponentInChildren<CurrencyDisplay>()!;

    void StartOverlay(bool moneyEnabled)
    {
        new GameSetup { Remote = { ["money_enabled"] = moneyEnabled } }.Launch(Driver);
        Spawn("use: currency/MoneyReward");
        Driver.Step();
    }
}
