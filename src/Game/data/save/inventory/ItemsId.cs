namespace KestrineGames.UserSaveData;

/// <summary>The inventory's fixed item ids. Skins, hats and milestones add theirs with a prefix.</summary>
public static class ItemsId
{
    public const string MoneyItemId = "money";
    public const string LifeItemId = "life";
    public const string DefaultSkinItemId = "skin_Mummy";
    public const string EmptyGachaItemId = "empty_bag";
    public const string HintItemId = "hint";
    public const string NoAdTrialPart = "no_ad_trial_part";
    public const string SkinGachaRollCount = "skin_gacha_roll_count";

    /// <summary>A skin id, not an item id.</summary>
    public const string SkinChristmasRare = "Santa";

    public static string GetCurrencyItemId(CurrencyType currencyType) => currencyType == CurrencyType.Money
        ? MoneyItemId
        : throw new NotImplementedException($"The currency {currencyType} has no item.");

    public static bool IsRareSkin(string? skinId) => skinId == SkinChristmasRare;
}
