namespace KestrineGames.Platformer;

/// <summary>The clock of a linear change from one value to another, in game time.</summary>
struct BlendTimer(float duration)
{
    float _timer;

    public bool IsRunning { get; private set; } = true;

    /// <summary>Takes one frame and returns the share that is done, which is exactly 1 on the last.</summary>
    public float Advance()
    {
        _timer += Time.DeltaTime;
        IsRunning = _timer < duration;
        return IsRunning ? _timer / duration : 1;
    }
}
