namespace FalseFloor.Playtest;

/// <summary>The game did not do what a script or test expected of it.</summary>
public sealed class PlaytestException(string message) : Exception(message)
{
    /// <summary>Whether an exception is a failure to report in a line, as opposed to a fault that needs its stack trace.</summary>
    public static bool IsFailure(Exception exception) => exception is PlaytestException or ContentException || Files.IsFailure(exception);
}
