namespace FalseFloor.Services;

/// <summary>An error that a service reports with a code of its own.</summary>
public sealed class ServiceException(int errorCode, string message) : Exception(message)
{
    public const int UnknownError = 1;

    public int ErrorCode { get; } = errorCode;
}
