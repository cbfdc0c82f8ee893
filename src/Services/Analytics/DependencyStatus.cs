namespace FalseFloor.Services;

/// <summary>Whether the device has what analytics, crash reports and remote values need.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableMissing,
}
