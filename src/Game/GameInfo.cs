using System.Reflection;

namespace FalseFloor.Game;

/// <summary>What a host needs to know to launch this game on the engine.</summary>
public static class GameInfo
{
    public const string Title = "False Floor";
    public const string Identifier = "com.kestrinegames.falsefloor";
    public const string FirstScene = "Main";

    /// <summary>The assemblies whose components and tables the content may name.</summary>
    public static IReadOnlyList<Assembly> Assemblies =>
        [Assembly.Load("FalseFloor.Kit"), Assembly.Load("FalseFloor.Services"), typeof(GameInfo).Assembly];

    /// <summary>Gives the options back once their remote values prove readable, so a mistake shows at once.</summary>
    /// <exception cref="LaunchException">The configuration is missing or malformed.</exception>
    public static LaunchOptions Checked(LaunchOptions options)
    {
        RemoteValueFiles.Read(options);
        return options;
    }
}
