namespace FalseFloor.Services;

/// <summary>Stands in for a phone's run-time permissions. On a desktop every one is granted, unless a test withdraws it.</summary>
public static class PermissionService
{
    static readonly HashSet<string> s_withdrawn = [];

    public static ServiceCall Request { get; } = new();

    /// <summary>What the player says to a request.</summary>
    public static PermissionAnswer Answer { get; set; } = PermissionAnswer.Granted;

    public static bool IsGranted(string permission) => !s_withdrawn.Contains(permission);

    public static void Withdraw(string permission) => s_withdrawn.Add(permission);

    public static async Task<PermissionAnswer> RequestAsync(string permission)
    {
        await Request.AnswerAsync();
        if (Answer == PermissionAnswer.Granted)
            s_withdrawn.Remove(permission);
        return Answer;
    }
}
