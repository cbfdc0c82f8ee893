using KestrineGames.Database;

namespace Veloria.LocalizationTool;

/// <summary>The open translation database, which is renewed with each version of the game.</summary>
public sealed class DataService(string databaseName)
    : PackagedDataService(databaseName, PREF_EXIST_DATABASE_VERSION_CODE, Application.Version, "Localize database")
{
    public const string PREF_EXIST_DATABASE_VERSION_CODE = "LocalizationToolDatabaseVersion";
}
