namespace FalseFloor.Services;

/// <summary>The application as analytics, crash reports and remote values know it, with the check they all wait for.</summary>
public sealed class ServiceApp
{
    public static ServiceApp Default { get; } = new();

    public ServiceCall DependencyCheck { get; } = new();

    /// <summary>What the check finds.</summary>
    public DependencyStatus Status { get; set; }

    public async Task<DependencyStatus> CheckDependenciesAsync()
    {
        await DependencyCheck.AnswerAsync();
        return Status;
    }
}
