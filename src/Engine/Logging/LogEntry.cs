namespace FalseFloor.Engine;

/// <summary>One line of the log. Errors and exceptions carry a stack trace.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace = "")
{
    public override string ToString() =>
        Level == LogLevel.Exception ? $"[{Level}] {Message}\n{StackTrace}" : $"[{Level}] {Message}";
}
