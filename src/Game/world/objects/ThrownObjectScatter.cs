namespace KestrineGames.Platformer;

/// <summary>A thrown object whose every throw is of a different strength.</summary>
public sealed class ThrownObjectScatter : ThrownObject
{
    /// <summary>The least and the most that the speed is multiplied by.</summary>
    [Field] Vector2 _randomSpeed = Vector2.One;

    protected override void Throw()
    {
        Speed *= Rng.Range(_randomSpeed.X, _randomSpeed.Y);
        base.Throw();
    }
}
