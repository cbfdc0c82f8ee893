namespace FalseFloor.Engine;

/// <summary>Runs all tweens, oldest first, so that of two on the same value the newer one shows.</summary>
public static class Tweens
{
    static readonly List<Tween> s_running = [];

    /// <summary>Stops every tween of a target where it is. A transform and the components beside it are separate targets.</summary>
    public static void KillTweens(this ILifetime target) => RunningOn(target).ForEach(tween => tween.Kill());

    internal static void Add(Tween tween) => s_running.Add(tween);

    internal static void Advance()
    {
        for (int i = 0; i < s_running.Count; i++)
        {
            if (IsRunning(s_running[i]))
                Advance(s_running[i]);
        }
        s_running.RemoveAll(static tween => !IsRunning(tween));
    }

    static void Advance(Tween tween)
    {
        try
        {
            tween.Advance();
        }
        catch (Exception exception)
        {
            tween.Kill();
            Log.Exception(exception);
        }
    }

    static bool IsRunning(Tween tween) => tween.IsActive;

    static List<Tween> RunningOn(ILifetime target) => s_running.FindAll(tween => tween.Target == target && IsRunning(tween));
}
