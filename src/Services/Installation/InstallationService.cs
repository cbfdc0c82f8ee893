namespace FalseFloor.Services;

/// <summary>Stands in for the service that names an installation. The name is random and grants access to nothing.</summary>
public static class InstallationService
{
    const string IdKey = "INSTALLATION_ID";

    public static ServiceCall TokenRequest { get; } = new();

    internal static string Id
    {
        get
        {
            // Not drawn from Rng, where it would shift every later draw of a seeded game.
            if (Preferences.GetString(IdKey) == "")
                Preferences.SetString(IdKey, Guid.NewGuid().ToString("N"));
            return Preferences.GetString(IdKey);
        }
    }

    /// <summary>Gives a text of three parts with dots between them.</summary>
    public static async Task<string> GetTokenAsync()
    {
        await TokenRequest.AnswerAsync();
        return $"local.{Id}.unsigned";
    }
}
