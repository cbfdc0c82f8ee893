using System.Reflection;
using Veloria.ScenesManager;

namespace FalseFloor.Playtest;

/// <summary>
/// How the gallery shows a screen. Every scene gets a plain one; a subclass in this assembly takes its place, to give the
/// screen its data or save state. Several subclasses with different names show several states of one scene.
/// </summary>
public class Exhibit(string scene)
{
    const float SettleSeconds = 2.5f;

    public string Scene => scene;

    /// <summary>Names the pictures.</summary>
    public virtual string Name => Scene;

    /// <summary>Whether the screen is still up. The bench measures it only while it is, and the gallery fails one that is gone.</summary>
    public virtual bool IsShowing => IsLoaded(Scene);

    /// <summary>A preset of remote values, if the screen needs one.</summary>
    public virtual string? Config => null;

    /// <summary>Whether it is stacked above the screen that start-up leads to, instead of replacing it.</summary>
    protected virtual bool IsPopup => SceneFile.Named(Scene).Contains<SceneAnimation>();

    /// <summary>The screen's input.</summary>
    protected virtual object? Data => null;

    /// <summary>One or more for every scene of the launched game, by name.</summary>
    public static List<Exhibit> FindAll()
    {
        var written = Assembly.GetExecutingAssembly().GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Exhibit)) && !type.IsAbstract)
            .Select(type => (Exhibit)Activator.CreateInstance(type)!)
            .ToList();
        var plain = Resources.LoadAll<SceneFile>().Select(file => file.Name)
            .Except(written.Select(exhibit => exhibit.Scene))
            .Select(name => new Exhibit(name));
        return [.. written.Concat(plain).OrderBy(exhibit => exhibit.Name, StringComparer.Ordinal)];
    }

    /// <summary>Launches the game and leaves it with the screen ready for its picture.</summary>
    public virtual void Show(GameDriver driver)
    {
        driver.Options = driver.Options with { Config = Config ?? driver.Options.Config };
        driver.StartUp();
        Prepare(driver);
        Open(driver);
        Pose(driver);
    }

    /// <summary>Opens the screen through the scene stack, and returns once it is loaded.</summary>
    public virtual void Open(GameDriver driver)
    {
        var before = Scenes.Loaded.ToList();
        if (IsPopup)
            Manager.Add(Scene, Data);
        else
            Manager.Load(Scene, Data);
        driver.WaitUntil(() => Scenes.Loaded.Except(before).Any(loaded => loaded.Name == Scene), what: $"the scene '{Scene}'");
    }

    protected static bool IsLoaded(string scene)
    {
        for (int i = 0; i < Scenes.Loaded.Count; i++)
        {
            if (Scenes.Loaded[i].Name == scene)
                return true;
        }
        return false;
    }

    /// <summary>After start-up and before the screen opens: sets up the save state, or another screen to lie beneath.</summary>
    protected virtual void Prepare(GameDriver driver) { }

    /// <summary>After the screen has opened: waits, or plays it to the moment worth a picture.</summary>
    protected virtual void Pose(GameDriver driver) => driver.Wait(SettleSeconds);
}
