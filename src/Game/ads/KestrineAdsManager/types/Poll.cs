namespace KestrineGames.KestrineAdsManager.API;

/// <summary>The library's bounded waits. They count real time, because its own overlay stops game time.</summary>
static class Poll
{
    public const float Step = 0.1f;

    public static Wait Until(Func<bool> condition, float timeout, float step = Step) => Wait.For(CoUntil(condition, timeout, step));

    static IEnumerator<Wait> CoUntil(Func<bool> condition, float timeout, float step)
    {
        for (float left = timeout; left > 0 && !condition(); left -= step)
            yield return Wait.RealSeconds(step);
    }
}
