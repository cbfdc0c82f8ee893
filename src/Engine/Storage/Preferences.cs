using System.Runtime.CompilerServices;

namespace FalseFloor.Engine;

/// <summary>
/// The key-value store of integers, floats and strings that outlives a launch. Writes reach the disk at the next
/// <see cref="Save"/> or at shutdown. A key read as another type than it was written gives the fallback.
/// </summary>
public static class Preferences
{
    static PreferenceFile? s_file;
    static Dictionary<string, object> s_values = [];
    static bool s_unsaved;
    static bool s_sealed;

    /// <summary>How often this launch has gone to the disk.</summary>
    public static int WriteCount { get; private set; }

    public static bool HasKey(string key) => s_values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value)
    {
        // Play time is stored every second, so a float's box is reused, and the same value needs none.
        if (s_values.GetValueOrDefault(key) is not float stored)
        {
            Set(key, value);
        }
        else if (!stored.Equals(value))
        {
            Unsafe.Unbox<float>(s_values[key]) = value;
            s_unsaved = true;
        }
    }

    public static void SetString(string key, string value) => Set(key, value);

    public static void DeleteKey(string key) => s_unsaved |= s_values.Remove(key);

    /// <summary>Empties the store and saves nothing more until exit, so that live objects cannot write the old data back.</summary>
    public static void DeleteAllUntilExit()
    {
        s_values.Clear();
        s_unsaved = true;
        s_sealed = true;
        Save();
        s_file?.DeleteBackup();
    }

    /// <summary>Writes pending changes. A failure is logged, and the next save tries again.</summary>
    public static void Save()
    {
        if (!s_unsaved || s_file is null)
            return;

        s_unsaved = !s_file.TryWrite(s_values);
        WriteCount++;
    }

    internal static void Open(string folder)
    {
        s_file = new PreferenceFile(folder);
        s_values = s_file.Read();
    }

    static T Get<T>(string key, T fallback) => s_values.GetValueOrDefault(key) is T value ? value : fallback;

    static void Set(string key, object value)
    {
        if (s_sealed || value.Equals(s_values.GetValueOrDefault(key)))
            return;

        s_values[key] = value;
        s_unsaved = true;
    }
}
