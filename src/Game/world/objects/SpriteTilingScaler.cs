namespace KestrineGames.Platformer;

/// <summary>Repeats a sprite once for each reference size that its renderer covers, so that a pattern keeps its scale.</summary>
public sealed class SpriteTilingScaler : Component
{
    [Field] Vector2 _referenceSize = new(25.6f, 12.8f);
    [Field] SpriteRenderer _renderer = null!;

    public void Initialize() => UpdateTiling();

    /// <summary>Each call multiplies the repeats that are already set.</summary>
    public void UpdateTiling() => _renderer.Repeats = (_renderer.Repeats ?? Vector2.One) * _renderer.Size / _referenceSize;

    protected override void Start() => Initialize();
}
