/*
 * Adds to one counter in memory, and writes the whole achievement record only when asked.
 */
namespace KestrineGames.UserSaveData;

/// <summary>One achievement's counter.</summary>
public sealed class AchievementProgressData
{
    public int Value;

    public void AddValue(int amount, bool saveData)
    {
        Value += amount;
        if (saveData)
            AchievementSaveManager.Instance.Save();
    }
}
