namespace KestrineGames.Platformer;

/// <summary>Dims or raises the stage's light when a wired call says so.</summary>
public sealed class DarkZoneChanger : Component
{
    [Field] float _targetDarkAmount;
    [Field] float _transitionDuration;

    public void Activate() => DarkZone.GetInstance(nullError: true)?.SetDarkAmount(_targetDarkAmount, _transitionDuration);
}
