using SQLite;

namespace Veloria.LocalizationTool;

/// <summary>
/// Owns the connection to the player's copy of the translation database, and renews that copy after an update. The file is
/// small and local, so it is ready when the constructor returns.
/// </summary>
public sealed class DataService
{
    public const string PREF_EXIST_DATABASE_VERSION_CODE = "LocalizationToolDatabaseVersion";

    SQLiteConnection? _connection;

    public DataService(string databaseName) => InitConnection(databaseName);

    /// <summary>Null once closed, or if no database could be opened.</summary>
    public SQLiteConnection? Connection => _connection;

    public void UpdateData(object obj) => _connection?.Update(obj);

    public void CloseConnection()
    {
        Log.Info("Closing connection");
        _connection?.Close();
        _connection = null;
        GC.Collect(0, GCCollectionMode.Optimized);
    }

    void InitConnection(string databaseName)
    {
        var database = new PackagedDatabase(databaseName);
        RenewCopy(database);

        _connection = TryOpen(database.CopyPath, SQLiteOpenFlags.ReadWrite);
        if (_connection is not null)
            return;

        // The copy is missing or damaged: have the next start replace it, and read the packaged file meanwhile.
        Preferences.DeleteKey(PREF_EXIST_DATABASE_VERSION_CODE);
        _connection = TryOpen(database.PackagedPath, SQLiteOpenFlags.ReadOnly);
    }

    static void RenewCopy(PackagedDatabase database)
    {
        string storedVersion = Preferences.GetString(PREF_EXIST_DATABASE_VERSION_CODE, "");
        bool update = storedVersion != Application.Version;
        Log.Info($"Localize database:{storedVersion} app:{Application.Version} update:{update}");
        if (!update && database.HasFreshCopy)
            return;

        Log.Info("Database not in Persistent path");
        if (!database.TryCopy())
            return;

        Preferences.SetString(PREF_EXIST_DATABASE_VERSION_CODE, Application.Version);
        Preferences.Save();
        Log.Info("Database written");
    }

    static SQLiteConnection? TryOpen(string path, SQLiteOpenFlags flags)
    {
        SQLiteConnection? connection = null;
        try
        {
            connection = new SQLiteConnection(path, flags);
            connection.ExecuteScalar<int>("select count(*) from LocalizeData");
            Log.Info("Final PATH: " + path);
            return connection;
        }
        catch (SQLiteException exception)
        {
            connection?.Close();
            Log.Error($"The translations in {path} cannot be read: {exception.Message}");
            return null;
        }
    }
}
