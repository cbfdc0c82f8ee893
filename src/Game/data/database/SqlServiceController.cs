namespace KestrineGames.Database;

/// <summary>Opens the game database on first use and keeps it open for the rest of the run.</summary>
public sealed class SqlServiceController : PersistentSingleton<SqlServiceController>
{
    public const string databaseName = "database.db";

    DataService? service;

    public static SqlServiceController Instance => FindOrCreate("GameDatabase");

    /// <summary>Null once closed.</summary>
    public static DataService? Service => Instance.service;

    [Field] public int DatabaseVersionCode { get; set; }

    public static void CloseConnection() => Current?.Close();

    public static void ToConsole(string msg) => Log.Info(msg);

    protected override void AwakeAsCurrent()
    {
        service = new DataService(databaseName);
        Application.ShuttingDown += Close;
    }

    void Close()
    {
        service?.CloseConnection();
        service = null;
    }
}
