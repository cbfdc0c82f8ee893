namespace KestrineGames.Platformer;

/// <summary>Cuts down a box that was given the size of its cells: to a thin deck, or to a hurt box that forgives a near miss.</summary>
public sealed class Trim : Component
{
    [Field] BoxCollider2D _box = null!;
    [Field] float _sides;
    [Field] float _top;
    [Field] float _bottom;

    /// <summary>A picture on a child, which is cut to match.</summary>
    [Field] SpriteRenderer? _picture;

    protected override void Awake()
    {
        _box.Size -= new Vector2(2 * _sides, _top + _bottom);
        _box.Offset += new Vector2(0, (_bottom - _top) / 2);
        _picture?.Size = _box.Size;
        _picture?.Transform.LocalPosition = _box.Offset;
    }
}
