namespace FalseFloor.Playtest;

/// <summary>How a verb ended. The summary becomes the last line of output, as JSON.</summary>
public sealed record VerbReport(bool Passed, object Summary);
