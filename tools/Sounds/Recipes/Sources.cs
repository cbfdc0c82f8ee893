/*
 * Loads the instruments, then gathers effects and tunes into one table of recipes. Effects take
 * their names from the keys of one file, and tunes from their file names. Because they share the
 * table, Add refuses a name used by both. Read turns YAML faults into a SoundException, while a
 * missing file stays an IOException.
 */
using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace FalseFloor.Sounds.Recipes;

/// <summary>Everything in the source folder. An unknown field or a repeated name is an error naming file and line.</summary>
sealed class Sources
{
    static readonly IDeserializer s_yaml = new DeserializerBuilder()
        .WithNamingConvention(CamelCaseNamingConvention.Instance)
        .WithDuplicateKeyChecking()
        .Build();

    public Sources(string folder)
    {
        Instruments = Read<Dictionary<string, Layer[]>>(Path.Combine(folder, "instruments.yaml"));
        foreach (var (name, effect) in Read<Dictionary<string, Effect>>(Path.Combine(folder, "effects.yaml")))
            Add(name, effect);
        // The file system promises no order, so sorting keeps it the same on every machine.
        foreach (var path in Directory.GetFiles(Path.Combine(folder, "music"), "*.yaml").Order(StringComparer.Ordinal))
            Add(Path.GetFileNameWithoutExtension(path), Read<Score>(path));
    }

    public Dictionary<string, Layer[]> Instruments { get; }
    public Dictionary<string, Recipe> Recipes { get; } = [];

    void Add(string name, Recipe recipe)
    {
        if (!Recipes.TryAdd(name, recipe))
            throw new SoundException($"'{name}' is both an effect and a tune.");
    }

    static T Read<T>(string path)
    {
        try
        {
            // An empty document deserialises to null.
            return s_yaml.Deserialize<T>(File.ReadAllText(path)) ?? throw new SoundException($"{path} is empty.");
        }
        catch (YamlException error)
        {
            // The innermost exception holds the actual cause when the YAML library has wrapped it.
            throw new SoundException($"{path}:{error.Start.Line}: {error.GetBaseException().Message}");
        }
    }
}
