using SQLite;

namespace KestrineGames.Database;

/// <summary>
/// Owns the connection to the player's copy of a packaged database, and renews that copy when its version changes. The file is
/// small and local, so it is ready when the constructor returns.
/// </summary>
public abstract class PackagedDataService
{
    /// <param name="versionKey">The preference that holds the version of the copy.</param>
    /// <param name="logLabel">What the log calls this database.</param>
    protected PackagedDataService(string databaseName, string versionKey, string version, string logLabel)
    {
        var database = new PackagedDatabase(databaseName);
        string storedVersion = Preferences.GetString(versionKey);
        Log.Info($"{logLabel}:{storedVersion} app:{version} update:{storedVersion != version}");
        if (storedVersion != version || !database.HasFreshCopy)
            RenewCopy(database, versionKey, version);

        Connection = TryOpen(database.CopyPath, SQLiteOpenFlags.ReadWrite);
        if (Connection is null)
        {
            // The copy is missing or damaged: have the next start replace it, and read the packaged file meanwhile.
            Preferences.DeleteKey(versionKey);
            Connection = TryOpen(database.PackagedPath, SQLiteOpenFlags.ReadOnly);
        }

        if (Connection is not null)
            Log.Info("Final PATH: " + Connection.DatabasePath);
    }

    /// <summary>Null once closed, or if no database could be opened.</summary>
    public SQLiteConnection? Connection { get; private set; }

    public void UpdateData(object obj) => Connection?.Update(obj);

    public void CloseConnection()
    {
        Log.Info("Closing connection");
        Connection?.Close();
        Connection = null;
        GC.Collect(0, GCCollectionMode.Optimized);
    }

    static void RenewCopy(PackagedDatabase database, string versionKey, string version)
    {
        Log.Info("Database not in Persistent path");
        if (!IsSound(database.PackagedPath) || !database.TryCopy())
            return;

        Preferences.SetString(versionKey, version);
        Preferences.Save();
        Log.Info("Database written");
    }

    static bool IsSound(string path)
    {
        using var connection = TryOpen(path, SQLiteOpenFlags.ReadOnly);
        return connection is not null;
    }

    static SQLiteConnection? TryOpen(string path, SQLiteOpenFlags flags)
    {
        SQLiteConnection? connection = null;
        try
        {
            connection = new SQLiteConnection(path, flags, storeDateTimeAsTicks: false);
            Verify(connection);
            return connection;
        }
        catch (Exception exception) when (exception is SQLiteException or InvalidDataException)
        {
            connection?.Close();
            Log.Error($"The database {path} cannot be read: {exception.Message}");
            return null;
        }
    }

    // SQLite opens anything, and takes an empty file for a database without tables.
    static void Verify(SQLiteConnection connection)
    {
        if (connection.ExecuteScalar<int>("select count(*) from sqlite_master") == 0)
            throw new InvalidDataException("It has no tables.");
        if (connection.ExecuteScalar<string>("pragma quick_check") != "ok")
            throw new InvalidDataException("It is damaged.");
    }
}
