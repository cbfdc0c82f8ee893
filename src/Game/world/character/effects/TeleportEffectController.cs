/*
 * Start creates the pieces hidden, and the same set serves each teleport until OnDestroy destroys
 * it. Explode shows them at this transform and sends them outwards, and Merge draws them to one
 * point and hides them there. _effectPlayed makes the two take turns, so a repeated call of either
 * does nothing.
 */
namespace FalseFloor.Game;

/// <summary>The pieces that a teleporting character bursts into, and that gather again where it arrives.</summary>
public sealed class TeleportEffectController : Component
{
    const float ShortestMerge = 0.1f;

    [Field] Template _piecePrefab = null!;
    [Field] int _numberOfPiece = 10;
    [Field] float _minScale = 0.1f;
    [Field] float _maxScale = 0.13f;
    [Field] float _minExplodeRadius = 0.7f;
    [Field] float _maxExplideRadius = 1.7f;
    [Field] float _explodeTime = 0.3f;
    [Field] float _mergeTime = 0.3f;

    readonly List<Transform> _teleportPieces = [];
    bool _effectPlayed;

    /// <summary>How long the last merge took, which is also how long the next teleport waits before it merges.</summary>
    public float MerEffectTime => _mergeTime;

    public void Explode()
    {
        if (_effectPlayed)
            return;

        _effectPlayed = true;
        foreach (var piece in _teleportPieces)
        {
            // A random angle and radius put the piece in a ring, by default 0.7 to 1.7 units from
            // the centre.
            var flight = Vector2.UnitX.Rotated(Rng.Range(0f, 360f)) * Rng.Range(_minExplodeRadius, _maxExplideRadius);
            // A merge from the last teleport may still be moving this piece.
            piece.KillTweens();
            piece.Position = Transform.Position;
            piece.GameObject.SetActive(true);
            piece.TweenPosition(Transform.Position + flight, _explodeTime).WithEase(Ease.OutQuart);
        }
        Log.Debug($"Play Teleport Explode Effect");
    }

    public void Merge(Vector2 targetPosition, float time)
    {
        if (!_effectPlayed)
            return;

        _effectPlayed = false;
        // A time of 0 becomes 0.1 seconds. The result is kept because MerEffectTime reports it.
        _mergeTime = MathF.Max(time, ShortestMerge);
        foreach (var piece in _teleportPieces)
        {
            // The outward flight may still be running and would compete for the position.
            piece.KillTweens();
            piece.TweenPosition(targetPosition, _mergeTime).WithEase(Ease.InQuad).OnComplete(() => piece.GameObject.SetActive(false));
        }
        Log.Debug($"Play Teleport Merge Effect");
    }

    protected override void Start()
    {
        for (int i = 0; i < _numberOfPiece; i++)
        {
            var piece = _piecePrefab.Instantiate(null, static created => created.SetActive(false)).Transform;
            piece.LocalScale = new Vector2(Rng.Range(_minScale, _maxScale));
            _teleportPieces.Add(piece);
        }
    }

    protected override void OnDestroy() => _teleportPieces.ForEach(static piece => piece.GameObject.Destroy());
}
