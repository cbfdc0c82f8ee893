namespace KestrineGames.Platformer;

/// <summary>A platform whose path lies in its parent's space, so that it can travel on something that moves.</summary>
public class MovingPlatformLocal : MovingPlatform
{
    protected override Vector2 PathPosition
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }
}
