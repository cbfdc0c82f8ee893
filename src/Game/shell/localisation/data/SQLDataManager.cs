using SQLite;

namespace Veloria.LocalizationTool;

/// <summary>Answers lookups from the translation database, which it keeps open for the whole run.</summary>
public sealed class SQLDataManager : PersistentSingleton<SQLDataManager>, ILocalizeDataManager
{
    public const string databaseName = "localize.db";

    const string TemplateAddress = "LocalizeDataManager";

    DataService? service;

    public static SQLDataManager? Instance => Current;

    public DataService Service => service ?? InitService();
    public SQLiteConnection? ServiceSQLConnection => Service.Connection;

    public static SQLDataManager FindOrCreate() => FindOrCreate(TemplateAddress);

    public DataService InitService()
    {
        service?.CloseConnection();
        return service = new DataService(databaseName);
    }

    public LocalizeData? GetLocalizeData(string key) => ReadyConnection()?.FindWithQuery<LocalizeData>(
        "select * from LocalizeData where key = ? limit 1", TranslationKeys.ToCell(key));

    public void AddLocalizeData(LocalizeData localizedData) => ReadyConnection()?.Insert(localizedData);

    protected override void AwakeAsCurrent()
    {
        InitService();

        // Later than the quit hook, because screens may still look texts up while they are destroyed.
        Application.ShuttingDown += () => Service.CloseConnection();
    }

    SQLiteConnection? ReadyConnection()
    {
        if (ServiceSQLConnection is null)
            Log.Error("ServiceSQLConnection is not ready yet.");
        return ServiceSQLConnection;
    }
}
