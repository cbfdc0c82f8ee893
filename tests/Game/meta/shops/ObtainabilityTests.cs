using static KestrineGames.Platformer.SO_DefineSkin;

namespace FalseFloor.Tests;

/// <summary>Guards the content against a skin or a hat that nothing gives.</summary>
public sealed class ObtainabilityTests : GameTest
{
    static DataChallages.CacheManager Cache => DataChallages.CacheManager.Instance;

    [Fact]
    public void Every_skin_has_a_source_under_some_shipped_configuration()
    {
        HashSet<string> sources = [];
        foreach (string? preset in (string?[])[null, "vietnam"])
        {
            new GameSetup { Preset = preset, Launches = 1 }.Launch(Driver, GameInfo.FirstScene);
            Driver.FinishStartUp();
            sources.Add(SkinUnlockNotificationRegionalController.GetConfig().SkinId);
        }

        var skins = Cache.DictionaryDataSkins.Values;
        sources.UnionWith(skins.Where(skin => UserCharacterSkin.HasSkin(skin.Id) || IsOffered(skin)).Select(skin => skin.Id));
        sources.UnionWith(StageRewards());
        sources.UnionWith(FeaturedInTheDailyGacha());

        Assert.Empty(skins.Select(skin => skin.Id).Except(sources));
    }

    [Fact]
    public void Every_hat_is_free_or_has_one_way_that_the_hat_page_offers() => Assert.All(Cache.DictionaryDataHats.Values, hat =>
        Assert.True(hat is { AcquireMethod: AcquireMethodEnum.Free or AcquireMethodEnum.RewardedAd or AcquireMethodEnum.LuckySpin }
            or { AcquireMethod: AcquireMethodEnum.Money, Cost: > 0 }));

    static bool IsOffered(SO_DefineSkin skin) => ShopController.CanDisplaySkinInShop(skin) && skin.AcquireMethod switch
    {
        AcquireMethodEnum.Challenge => skin.QuestUnlock is not null,
        AcquireMethodEnum.RewardedAd or AcquireMethodEnum.LuckySpin => true,
        var method => method.HasFlag(AcquireMethodEnum.Money) && skin.Cost > 0,
    };

    static IEnumerable<string> StageRewards() => Enum.GetValues<GameMode>()
        .SelectMany(mode => AssetLoadWrapper.ShippedStageIds(mode).Select(stage => GameStageConfig.Instance!.GetStageReward(stage, mode)))
        .Select(reward => reward?.Skin?.Id)
        .OfType<string>();

    IEnumerable<string> FeaturedInTheDailyGacha()
    {
        Veloria.ScenesManager.Manager.Load(LuckyGachaController.LUCKYGACHA_SCENE_NAME);
        Driver.WaitForScene(LuckyGachaController.LUCKYGACHA_SCENE_NAME);
        return Scenes.FindAll<LuckyGachaController>().Single().FeaturedSkins.Select(skin => skin.Id);
    }
}
