namespace FalseFloor.Playtest;

/// <summary>One thing that the Playtest program can do. A new one is listed in <see cref="Program"/>.</summary>
public interface IVerb
{
    string Name { get; }

    /// <summary>Its line in the help text.</summary>
    string Usage { get; }

    /// <summary>The common options have been taken from the command line; the verb takes the rest.</summary>
    VerbReport Run(CommandLine commandLine, PlaytestSetup setup, TextWriter output);
}
