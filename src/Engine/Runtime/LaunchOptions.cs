using System.Reflection;

namespace FalseFloor.Engine;

/// <summary>Everything that a launch depends on. The same options and the same input give the same game.</summary>
public sealed record LaunchOptions
{
    public required string DataFolder { get; init; }

    /// <summary>The assemblies, besides the engine, whose public components and tables the content may name.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>Null for the content that ships with the game.</summary>
    public ContentFolder? Content { get; init; }

    public string? FirstScene { get; init; }

    /// <summary>The link that the game was opened with.</summary>
    public string? Link { get; init; }

    /// <summary>A preset's name or a file, whose remote values are laid over the defaults.</summary>
    public string? Config { get; init; }

    public bool Debug { get; init; }
    public Vector2Int WindowSize { get; init; } = new(1280, 720);
    public int Seed { get; init; }
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public IDevice Device { get; init; } = new ScriptedDevice();
}
