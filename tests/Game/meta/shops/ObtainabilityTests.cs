/*
 * Launches the game under each preset in the shipped config folder, gathers what that
 * configuration lets a player get, and then looks for items left over. One preset that offers an
 * item is enough, so results are joined across the launches. Launch also piles up progress,
 * because a challenge is judged by whether its condition is complete at that moment. Stage rewards
 * and the daily gacha are read once after the loop, from the game as the last preset left it.
 */
using static KestrineGames.Platformer.SO_DefineSkin;

namespace FalseFloor.Tests;

/// <summary>Guards the content against a skin or a hat that nothing gives, under every shipped preset.</summary>
public sealed class ObtainabilityTests : GameTest
{
    /// <summary>
    /// Has to exceed what a challenge asks of a counter; one that needs more would look impossible
    /// to complete.
    /// </summary>
    const int Plenty = 1_000_000;

    static DataChallages.CacheManager Cache => DataChallages.CacheManager.Instance;

    static IEnumerable<SO_DefineSkin> Skins => Cache.DictionaryDataSkins.Values;

    static IEnumerable<string> Presets => Directory.GetFiles(Path.Combine(ContentFolder.Shipped.Root, "config"), "*.json")
        .Select(Path.GetFileNameWithoutExtension)
        .OfType<string>();

    [Fact]
    public void Every_skin_has_a_source_under_some_shipped_configuration()
    {
        HashSet<string> sources = [];
        foreach (string preset in Presets)
        {
            Launch(preset);
            sources.Add(SkinUnlockNotificationRegionalController.GetConfig().SkinId);
            // HasSkin catches skins that are owned without a listing, such as the gift received
            // while Launch passes the greetings.
            sources.UnionWith(Skins.Where(skin => UserCharacterSkin.HasSkin(skin.Id) || IsListedWithAWay(skin)).Select(skin => skin.Id));
        }

        sources.UnionWith(StageRewards());
        sources.UnionWith(FeaturedInTheDailyGacha());

        Assert.Empty(Skins.Select(skin => skin.Id).Except(sources));
    }

    [Fact]
    public void Every_hat_is_free_or_has_a_way_that_some_shipped_configuration_offers()
    {
        bool sold = false, spun = false;
        foreach (string preset in Presets)
        {
            Launch(preset);
            sold |= ShopController.SHOP_SCENE_NAME == "Shop_Hat";
            // Both halves have to hold under the same preset, as a table with hats is no use where
            // hats are switched off.
            spun |= RemoteConfigValue.FetchHatEnable() && WeightOf("LuckySpin", SlotItemType.Hat) > 0;
        }

        // Methods are matched exactly, unlike the flag test for skins, so a hat with combined
        // methods or a Money price of 0 ends in the last arm and fails under its id.
        Assert.All(Cache.DictionaryDataHats.Values, hat => Assert.True(hat switch
        {
            { AcquireMethod: AcquireMethodEnum.Free } => true,
            { AcquireMethod: AcquireMethodEnum.RewardedAd } => sold,
            { AcquireMethod: AcquireMethodEnum.Money, Cost: > 0 } => sold,
            { AcquireMethod: AcquireMethodEnum.LuckySpin } => spun,
            _ => false,
        }, hat.Id));
    }

    /// <summary>A challenge counts only if its condition can be met in the shipped stages, however long one plays.</summary>
    static bool IsListedWithAWay(SO_DefineSkin skin) => ShopController.CanDisplaySkinInShop(skin) && skin.AcquireMethod switch
    {
        AcquireMethodEnum.Challenge => skin.QuestUnlock?.IsComplete() == true,
        AcquireMethodEnum.RewardedAd => true,
        // The daily gacha's plain skin draws give them too.
        AcquireMethodEnum.LuckySpin => WeightOf("LuckySpin", SlotItemType.Skin) + WeightOf("LuckyGacha", SlotItemType.Skin) > 0,
        var method => method.HasFlag(AcquireMethodEnum.Money) && skin.Cost > 0,
    };

    /// <summary>
    /// Adds up repeated entries of a type and gives 0 when the table has none.
    /// </summary>
    static int WeightOf(string table, SlotItemType type) =>
        Resources.Load<SO_SlotItemData>($"draws/{table}").SlotItemDatas.Where(entry => entry.Type == type).Sum(entry => entry.ratio);

    /// <summary>
    /// A stage without a reward, or whose reward has no skin, yields null and is dropped by OfType.
    /// </summary>
    static IEnumerable<string> StageRewards() => Enum.GetValues<GameMode>()
        .SelectMany(mode => AssetLoadWrapper.ShippedStageIds(mode).Select(stage => GameStageConfig.Instance!.GetStageReward(stage, mode)))
        .Select(reward => reward?.Skin?.Id)
        .OfType<string>();

    /// <summary>Past the greetings, which give the home screen's gift, to a player who has played every shipped basic stage and
    /// done very much of everything else.</summary>
    void Launch(string preset)
    {
        new GameSetup { Preset = preset, Launches = 1 }.Launch(Driver, GameInfo.FirstScene);
        Driver.FinishStartUp();
        // Reflection picks up counters added later, but it needs each public field there to be
        // static and to hold a string.
        foreach (var counter in typeof(AchievementConst).GetFields().Select(field => (string)field.GetValue(null)!))
            AchievementSaveManager.GetProgress(counter).AddValue(Plenty, saveData: false);
        foreach (int stage in AssetLoadWrapper.ShippedStageIds(GameMode.Basic))
            UserStageProgress.CompleteStage(stage, GameMode.Basic);
        UserInventory.AddCurrency(CurrencyType.Money, Plenty);
    }

    IEnumerable<string> FeaturedInTheDailyGacha()
    {
        Veloria.ScenesManager.Manager.Load(LuckyGachaController.LUCKYGACHA_SCENE_NAME);
        Driver.WaitForScene(LuckyGachaController.LUCKYGACHA_SCENE_NAME);
        return Scenes.FindAll<LuckyGachaController>().Single().FeaturedSkins.Select(skin => skin.Id);
    }
}
