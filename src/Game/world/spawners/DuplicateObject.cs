namespace FalseFloor.Game;

/// <summary>Makes a copy of an object with a flash. There is only ever one such copy, whichever of these made it.</summary>
public sealed class DuplicateObject : Component
{
    const float FlashTime = 0.25f;

    static GameObject? s_duplicateObject;

    [Field] GameObject _prefab = null!;
    [Field] Transform? _targetGenPosition;

    /// <summary>Added to where the copy appears. Its x is also the least distance that the copy keeps from the original.</summary>
    [Field] Vector2 _additionPosition;

    [Field] bool _disableController;
    [Field] LayerMask _layerMask;
    [Field] SpriteRenderer _effect = null!;

    public void Active()
    {
        if (s_duplicateObject.IsAlive())
            return;

        var copy = s_duplicateObject = _prefab.Clone(_prefab.Transform.Parent);
        if (_disableController)
            copy.GetComponent<PounceController>()?.Enabled = false;
        GameUtils.SetLayer(copy, _layerMask);
        copy.Transform.Position = (_targetGenPosition ?? copy.Transform).Position + _additionPosition;
        _effect.TweenAlpha(1, FlashTime).OnComplete(() => _effect.TweenAlpha(0, FlashTime));
    }

    /// <summary>Removes the copy, not this component.</summary>
    public new void Remove() => s_duplicateObject.OrNull()?.Destroy();

    protected override void Start() => _effect.Color = Color.White.WithAlpha(0);

    protected override void Update()
    {
        if (_disableController || !_prefab.IsAlive() || s_duplicateObject.OrNull()?.Transform is not { } copy)
            return;

        float originalX = _prefab.Transform.Position.X;
        if (MathF.Abs(copy.Position.X - originalX) < MathF.Abs(_additionPosition.X))
            copy.Position = copy.Position.SetX(originalX + _additionPosition.X);
    }
}
