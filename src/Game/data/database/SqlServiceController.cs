namespace KestrineGames.Database;

/// <summary>Opens the game database on first use and keeps it open for the rest of the run.</summary>
public sealed class SqlServiceController : PersistentSingleton<SqlServiceController>
{
    public const string databaseName = "database.db";

    DataService? service;

    public static SqlServiceController Instance => FindOrCreate("GameDatabase");

    /// <summary>Null once closed.</summary>
    public static DataService? Service => Instance.service;

    /// <summary>Left at 0, it follows the content of the packaged file.</summary>
    [Field] public int DatabaseVersionCode { get; set; }

    public static void CloseConnection() => Current?.Close();

    public static void ToConsole(string msg) => Log.Info(msg);

    protected override void AwakeAsCurrent()
    {
        if (DatabaseVersionCode == 0)
            DatabaseVersionCode = new PackagedDatabase(databaseName).Checksum();

        service = new DataService(databaseName);
        Application.ShuttingDown += Close;
    }

    void Close()
    {
        service?.CloseConnection();
        service = null;
    }
}
