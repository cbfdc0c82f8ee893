namespace KestrineGames.UserSaveData;

/// <summary>The saved state of the daily gacha.</summary>
public sealed class UserFestivalData : JsonSaveData
{
    public List<GachaResult> GachaResults = [];
    public TimeCycleData DailyGachaTime = new();
}
