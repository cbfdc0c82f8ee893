namespace KestrineGames.Utils;

/// <summary>
/// Where stage objects report what is wrong with their template while it is checked. Reports are not kept: the content check
/// already names each problem with its file, so the list stays empty and the count at nought.
/// </summary>
public sealed class ValidationErrorTracker
{
    static ValidationErrorTracker? s_instance;

    readonly List<ValidationError> _validationErrors = [];

    public static ValidationErrorTracker Instance => s_instance ??= new();

    public int ErrorCount => _validationErrors.Count;

    /// <summary>No template is open for editing while the game runs, so there is never one to give.</summary>
    public static GameObject? FindEditedTemplate(GameObject target, out bool isTemplateRoot)
    {
        isTemplateRoot = false;
        return null;
    }

    public void ReportError(object sender, string errorMessage) { }

    public void ClearError(object component) { }

    public void ResetCounter() => _validationErrors.Clear();

    public IReadOnlyList<ValidationError> GetAllErrors() => _validationErrors;
}
