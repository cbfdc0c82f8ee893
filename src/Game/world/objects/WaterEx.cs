namespace KestrineGames.Platformer;

/// <summary>Water that fits its pictures to its size.</summary>
public sealed class WaterEx : Water
{
    [Field] public Vector2 WaterSize { get; private set; }
    [Field] public List<WaterSpriteConfig> SpriteConfigs { get; private set; } = [];

    protected override void Awake()
    {
        foreach (var config in SpriteConfigs)
            config.FitTo(WaterSize);
    }

    /// <summary>One picture of the water. With a fixed height it is the surface, and lies along the top.</summary>
    public sealed class WaterSpriteConfig
    {
        [Field] public SpriteRenderer TargetRenderer { get; private set; } = null!;
        [Field] public Vector2 SizeOffset { get; private set; }
        [Field] public bool FixedHeight { get; private set; }

        internal void FitTo(Vector2 water)
        {
            var size = water + SizeOffset;
            TargetRenderer.Size = FixedHeight ? size with { Y = TargetRenderer.Size.Y } : size;
            float slack = water.Y - TargetRenderer.Size.Y;
            TargetRenderer.Transform.LocalPosition = new Vector2(0, FixedHeight ? slack / 2 : -slack / 2);
        }
    }
}
