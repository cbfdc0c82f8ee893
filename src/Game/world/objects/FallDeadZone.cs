namespace KestrineGames.Common;

/// <summary>Marks the one area of a stage in which a fall ends. A second one removes itself.</summary>
public sealed class FallDeadZone : Component
{
    static FallDeadZone? s_instance;

    public static FallDeadZone? Instance => s_instance.OrNull();

    protected override void Awake()
    {
        if (Instance is null)
            s_instance = this;
        else
            GameObject.Destroy();
    }
}
