[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace FalseFloor.Tests;

/// <summary>A test with a freshly launched, empty game and a data folder of its own.</summary>
public abstract class GameTest : IDisposable
{
    protected GameTest()
    {
        Driver.Options = Driver.Options with { Assemblies = [.. Driver.Options.Assemblies, typeof(GameTest).Assembly] };
        Driver.Launch();
    }

    protected GameDriver Driver { get; } = new();

    public void Dispose()
    {
        Driver.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Makes an object from a template written in the test.</summary>
    protected static GameObject Spawn(string yaml, Transform? parent = null) =>
        Template.FromNode(ContentNode.Parse(yaml, "test.yaml"), "Test").Instantiate(parent);

    /// <summary>Launches again with these files laid over the shipped content.</summary>
    protected void LaunchWithContent(params (string Path, string Text)[] files)
    {
        string overlay = Path.Combine(Driver.Options.DataFolder, "..", "content");
        foreach (var (path, text) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(overlay, path))!);
            File.WriteAllText(Path.Combine(overlay, path), text);
        }

        Driver.Options = Driver.Options with { Content = new ContentFolder(overlay, ContentFolder.Shipped.Root) };
        Driver.Launch();
    }
}
