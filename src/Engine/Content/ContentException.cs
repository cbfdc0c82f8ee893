namespace FalseFloor.Engine;

/// <summary>Content is missing or broken. The message names the file and, where there is one, the line.</summary>
public sealed class ContentException(string message) : Exception(message);
