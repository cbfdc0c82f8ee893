namespace KestrineGames.Platformer;

/// <summary>A challenge that is won by touching the screen. It counts the frames with a touch, not separate taps.</summary>
public sealed class MiniGameTap3Times : Component, IChallenge
{
    [Field] int _maxTouch = 3;

    int _countTouch;

    public void CalculateChallage()
    {
        if (Input.Pointer.Held || Input.Submit.Held)
            _countTouch++;
        if (_countTouch >= _maxTouch)
            Win();
    }

    public void Win() => GameObject.SetActive(false);

    protected override void Update() => CalculateChallage();
}
