/*
 * Tracks the start of the platform layer: State is Initializing while Start is awaited, then
 * Initialized, or Uninitialized again if it fails.
 */
namespace FalseFloor.Services;

/// <summary>Stands in for the platform layer that a phone starts before its store.</summary>
public static class ServicesCore
{
    public enum CoreState
    {
        Uninitialized,
        Initializing,
        Initialized,
    }

    public static ServiceCall Start { get; } = new();

    public static CoreState State { get; private set; }

    public static string? EnvironmentName { get; private set; }

    public static async Task InitializeAsync(string environmentName)
    {
        State = CoreState.Initializing;
        try
        {
            await Start.AnswerAsync();
        }
        catch
        {
            State = CoreState.Uninitialized;
            throw;
        }

        // Set only after a successful answer, and before State, so whoever sees Initialized also
        // finds the name.
        EnvironmentName = environmentName;
        State = CoreState.Initialized;
    }
}
