namespace KestrineGames.UserSaveData;

/// <summary>Keeps the day's gacha draws, so that a restart cannot draw them again.</summary>
public sealed class UserFestival : UserSaveManager<UserFestivalData>
{
    static UserFestival? instance;

    public static UserFestival Instance => instance ??= MakeInstance<UserFestival>();

    /// <summary>Adds an unopened draw for each stack, and saves.</summary>
    public static void SaveGachaResult(List<ItemStack> stacks)
    {
        foreach (var stack in stacks)
            Instance.Data.GachaResults.Add(new GachaResult { ItemId = stack.ItemId, ItemType = stack.ItemType });
        Instance.Save();
    }

    /// <summary>Replaces the draws, and saves.</summary>
    public static void SaveGachaResult(List<GachaResult> results)
    {
        Instance.Data.GachaResults = results;
        Instance.Save();
    }

    public override string GetKey() => "USER_FESTIVAL";
}
