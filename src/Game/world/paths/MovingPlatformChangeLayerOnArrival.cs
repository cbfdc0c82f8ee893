namespace KestrineGames.Platformer;

/// <summary>A platform that becomes another kind of thing, solid or not, a frame after its trip ends.</summary>
public sealed class MovingPlatformChangeLayerOnArrival : MovingPlatform
{
    [Field] WiredEvent _onEndReached = new();
    [Field] LayerMask _setLayerOnEndReached;

    protected override void EndReached()
    {
        base.EndReached();
        CallAfter(0, () => GameUtils.SetLayer(GameObject, _setLayerOnEndReached));
        _onEndReached.Invoke();
    }
}
