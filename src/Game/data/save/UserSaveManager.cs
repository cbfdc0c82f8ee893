namespace KestrineGames.UserSaveData;

/// <summary>Owns one save record, kept as JSON under one preference key. Callers change the record in place, then save.</summary>
public abstract class UserSaveManager<T> where T : JsonSaveData, new()
{
    const string UnreadableSuffix = "_UNREADABLE";

    protected virtual T data { get; set; } = new();

    public virtual T Data => data;

    public abstract string GetKey();

    /// <summary>With nothing stored, or nothing readable, the record starts from its defaults and is saved at once.</summary>
    public virtual void Load()
    {
        var stored = ReadStored();
        data = stored ?? new T();
        if (stored is null)
            Save();
    }

    /// <summary>Writes the record and flushes the preferences.</summary>
    public virtual void Save()
    {
        Preferences.SetString(GetKey(), data.ToJson());
        Preferences.Save();
    }

    /// <summary>Replaces the record without saving it.</summary>
    public virtual void OverwriteData(T newData) => data = newData;

    protected static TManager MakeInstance<TManager>() where TManager : UserSaveManager<T>, new()
    {
        var manager = new TManager();
        manager.Load();
        return manager;
    }

    T? ReadStored()
    {
        string text = Preferences.GetString(GetKey());
        if (text == "")
            return null;

        var stored = RecordJson.TryRead<T>(text, GetKey());
        if (stored is null)
            SetAside(text);
        return stored;
    }

    // The text may be all that is left of someone's progress, so an earlier one is never overwritten.
    void SetAside(string text)
    {
        string sideKey = GetKey() + UnreadableSuffix;
        for (int number = 2; Preferences.HasKey(sideKey); number++)
            sideKey = $"{GetKey()}{UnreadableSuffix}_{number}";

        Preferences.SetString(sideKey, text);
        Log.Warning($"\"{GetKey()}\" starts afresh. Its old text is kept under \"{sideKey}\".");
    }
}
