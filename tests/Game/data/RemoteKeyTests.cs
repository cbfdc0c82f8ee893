/*
 * Scans the game's source text for calls that read remote values and compares the keys with the
 * shipped configuration. KeysReadIn finds the calls in one file, and Resolve turns the text of the
 * first argument into a key, using the source for locals and parameters and reflection on the
 * built game for fields. An argument that cannot be resolved gives null, which is reported just
 * like a missing key. The source and the built assembly must therefore belong together.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace FalseFloor.Tests;

/// <summary>
/// After a fetch, a key that the service lacks reads as false or empty whatever the code passes as its default, so every key
/// that the code reads must be in "config/default.json". This finds the keys in the code's reads.
/// </summary>
public sealed partial class RemoteKeyTests : GameTest
{
    /// <summary>
    /// Calls without the class name are counted only in files that contain this exact text, since
    /// other classes may have methods of the same names.
    /// </summary>
    const string UsingStatic = "using static Veloria.FirebaseManagerNS.FirebaseRemoteConfigHelper;";
    /// <summary>
    /// How many parameters in a row are followed back to their callers. It also ends the search
    /// when methods pass a key round in a circle.
    /// </summary>
    const int MaxForwarding = 3;

    static readonly Assembly s_game = typeof(RemoteConfigValue).Assembly;

    [Fact]
    public void Every_key_that_the_code_reads_has_a_shipped_value()
    {
        string source = Path.Combine(ContentFolder.Shipped.Root, "..", "src");
        var shipped = RemoteValueFiles.Read(Driver.Options).Keys.ToHashSet();

        var reads = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .SelectMany(path => KeysReadIn(Path.GetFileName(path), File.ReadAllText(path)))
            .ToList();

        // Two keys known to be read. Without them a scan that found nothing, for instance because
        // a pattern no longer matches, would pass.
        Assert.Contains(reads, read => read.Key == RemoteConfigKey.time_between_lose_inter);
        Assert.Contains(reads, read => read.Key == "ad_time_out");
        // Joins all the problems into one message, so one run shows every place to mend.
        string report = string.Join('\n', reads
            .Where(read => read.Key is null || !shipped.Contains(read.Key))
            .Select(read => read.Key is null ? $"{read.Place}: cannot tell which key it reads" : $"{read.Place}: \"{read.Key}\""));
        Assert.True(report.Length == 0, "Missing from config/default.json, or not understood:\n" + report);
    }

    static IEnumerable<(string Place, string? Key)> KeysReadIn(string file, string code)
    {
        var reads = Qualified().Matches(code).AsEnumerable();
        if (code.Contains(UsingStatic, StringComparison.Ordinal))
            reads = reads.Concat(Unqualified().Matches(code));

        var types = TypesDeclaredIn(code).ToList();
        foreach (Match read in reads)
        {
            string argument = read.Groups["argument"].Value.Trim();
            // The pattern also matches the declaration of a reading method, as in "GetBool(string
            // key"; that is not a read.
            if (argument.StartsWith("string ", StringComparison.Ordinal))
                continue;

            string place = $"{file}({LineOf(code, read.Index)})";
            // One call can give several keys, when its argument is a parameter filled by several
            // callers.
            foreach (string? key in Resolve(argument, code, types, MaxForwarding))
                yield return (place, key);
        }
    }

    /// <summary>A literal, a constant or a field's first value, a local, or a parameter that callers in the file fill.</summary>
    static IEnumerable<string?> Resolve(string expression, string code, List<Type> types, int depth)
    {
        if (Literal().Match(expression) is { Success: true } literal)
            return [Regex.Unescape(literal.Groups["text"].Value)];

        // The owner may be a property rather than a type, as in "Setting.ad_time_out_key".
        if (expression.Split('.') is [.., var owner, var member])
            return [ValueOf(member, s_game.GetTypes().Where(type => type.Name == owner)) ?? ValueOf(member, s_game.GetTypes())];

        // Fields of the types declared in the file come before locals and parameters. A null value
        // counts as not found, and the search goes on.
        if (ValueOf(expression, types) is { } field)
            return [field];

        // Follows a local to the text it is set to. Depth stays the same, since only steps from a
        // parameter to its callers are limited.
        if (Regex.Match(code, $@"\bstring {expression} = (?<value>[^;]+);") is { Success: true } local)
            return Resolve(local.Groups["value"].Value.Trim(), code, types, depth);

        // Finds methods whose first parameter is a string with this name, because their callers
        // supply the key.
        var forwarders = Regex.Matches(code, $@"(?<method>\w+)(?:<[^>]*>)?\(string {expression}\b")
            .Select(forwarder => forwarder.Groups["method"].Value)
            .ToList();
        // Null means "cannot tell"; it ends up in the report instead of being skipped.
        if (depth == 0 || forwarders.Count == 0)
            return [null];

        // Resolves the first argument of each call to such a method. With "Show(string key)" and a
        // call "Show("a")" in the file, the declaration is left out and the call gives "a".
        return from method in forwarders
               from call in Regex.Matches(code, $@"\b{method}(?:<[^>]*>)?\((?<argument>[^,()]+)")
               let argument = call.Groups["argument"].Value.Trim()
               where !argument.StartsWith("string ", StringComparison.Ordinal)
               from key in Resolve(argument, code, types, depth - 1)
               select key;
    }

    /// <summary>A string constant or static, or else the first value of an instance field, of the given types.</summary>
    static string? ValueOf(string member, IEnumerable<Type> owners)
    {
        const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;
        foreach (var type in owners)
        {
            // Fields of other types are passed over, so a member of the same name in the next type
            // can still match.
            if (type.GetField(member, Everything) is not { FieldType.Name: nameof(String) } field)
                continue;
            if (field.IsStatic)
                return (string?)field.GetValue(null);
            // An instance field has a value only in an object, so one is made. Types without a
            // public constructor that takes no arguments are skipped.
            if (type.GetConstructor(Type.EmptyTypes) is not null)
                return (string?)field.GetValue(Activator.CreateInstance(type));
        }
        return null;
    }

    /// <summary>
    /// Matches by simple name, so types that share a name in different namespaces are all included.
    /// </summary>
    static IEnumerable<Type> TypesDeclaredIn(string code) =>
        from declaration in TypeDeclaration().Matches(code)
        from type in s_game.GetTypes()
        where type.Name == declaration.Groups["name"].Value
        select type;

    /// <summary>
    /// Counts the line breaks before the position and adds one, since lines are numbered from 1.
    /// </summary>
    static int LineOf(string code, int index) => code.AsSpan(0, index).Count('\n') + 1;

    /// <summary>
    /// The argument ends at the first comma or bracket, so "GetInt("a", 5)" yields the literal "a"
    /// with its quotes.
    /// </summary>
    [GeneratedRegex(@"FirebaseRemoteConfigHelper\.Get(?:Bool|Int|String|Float)\((?<argument>[^,()]+)")]
    private static partial Regex Qualified();

    /// <summary>
    /// The look-behind rejects a name that follows a dot or a letter, so qualified calls are not
    /// found twice.
    /// </summary>
    [GeneratedRegex(@"(?<![.\w])Get(?:Bool|Int|String|Float)\((?<argument>[^,()]+)")]
    private static partial Regex Unqualified();

    /// <summary>
    /// The whole expression must be one literal. An escaped quote may stand inside it, but two
    /// joined literals do not match.
    /// </summary>
    [GeneratedRegex("""^"(?<text>(?:[^"\\]|\\.)*)"$""")]
    private static partial Regex Literal();

    [GeneratedRegex(@"\b(?:class|struct|record) (?<name>\w+)")]
    private static partial Regex TypeDeclaration();
}
