/*
 * Walks the addresses of each content kind, loads the asset behind each and gathers what it
 * reports about itself, prefixed with its file's path. A ContentException becomes a line of the
 * result instead of ending the run, so a single pass covers the remaining assets too.
 */
namespace FalseFloor.Engine;

/// <summary>Loads every asset of every kind and lists all that is wrong with them.</summary>
public static class ContentCheck
{
    public static List<string> Run()
    {
        var problems = new List<string>();
        foreach (var kind in Resources.Kinds)
        {
            foreach (string address in Resources.AddressesOf(kind))
                Check(kind, address, problems);
        }
        // Assets that fail on the same broken file can give the same message, which is listed
        // once.
        return [.. problems.Distinct()];
    }

    static void Check(Type kind, string address, List<string> problems)
    {
        try
        {
            var found = Resources.TryLoad(kind, address)!.FindProblems();
            problems.AddRange(found.Select(problem => $"{Resources.FileOf(kind, address)!.RelativePath}: {problem}"));
        }
        catch (ContentException exception)
        {
            problems.Add(exception.Message);
        }
    }
}
