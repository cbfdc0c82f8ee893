namespace KestrineGames.Database;

/// <summary>The open game database. It holds no player data, so a new version simply replaces it.</summary>
public sealed class DataService(string databaseName)
    : PackagedDataService(databaseName, PREF_EXIST_DATABASE_VERSION_CODE, CurrentVersion, "database")
{
    public const string PREF_EXIST_DATABASE_VERSION_CODE = "GameDatabaseVersion";

    static string CurrentVersion => $"{Application.Version}-{SqlServiceController.Instance.DatabaseVersionCode}";
}
