using System.Text.RegularExpressions;

namespace Veloria.FirebaseManagerNS;

/// <summary>The limits that analytics and attribution both put on the names of an event and its parameter.</summary>
static partial class EventNames
{
    public const int MaxLength = 40;

    public static bool AreTooLong(string eventName, string? paramName) =>
        eventName.Length > MaxLength || paramName?.Length > MaxLength;

    public static bool AreWellFormed(string eventName, string? paramName) =>
        WellFormed().IsMatch(eventName) && (string.IsNullOrEmpty(paramName) || WellFormed().IsMatch(paramName));

    [GeneratedRegex(@"^[a-zA-Z]\w+$")]
    private static partial Regex WellFormed();
}
