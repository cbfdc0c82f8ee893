using DataChallages;

namespace UI.Map.Node;

/// <summary>One stop of the node-path map. A press on it while it is selected starts the current stage.</summary>
public sealed class NodeController : Component
{
    const string PlayParameter = "isPlay";
    const string IdleState = "NodeAnim Idle";

    [Field] SpriteRenderer _imageActive = null!;
    [Field] SpriteRenderer _imageActive2 = null!;
    [Field] Animator _animator = null!;
    [Field] SpriteRenderer _deActive = null!;
    [Field] SpriteRenderer _doneLevel = null!;
    [Field] WorldText _number = null!;
    [Field] Collider2D _collider = null!;

    /// <summary>When off, every look is turned inside out.</summary>
    [Field] bool _isActive = true;

    /// <summary>The play-here marker, which is enabled while the node is selected.</summary>
    [Field] public SpriteRenderer IconSelect { get; private set; } = null!;

    public int LevelIndex
    {
        get;
        set => (field, _number.Text) = (value, $"{value}");
    }

    public void SetUpNode() => ShowOnly(_deActive);

    public void OnSelectNode() => ShowOnly(IconSelect);

    public void FinishLevel()
    {
        _animator.Play(IdleState);
        _imageActive2.Enabled = !_isActive;
        ShowOnly(_doneLevel);
    }

    public void OnButtonSelect() => MapExit.Leave(() => MapExit.WipeToStage(UserStageProgress.GetLastPlayedStage(GameMode.Basic)));

    /// <summary>Opens a small challenge. There is only one kind to choose from so far.</summary>
    public void ChallageRandom() => CacheManager.Instance.GetDatachallage(TypeChallenge.Challage1)?.Instantiate();

    protected override void Update()
    {
        if (Input.Pointer.Pressed && IconSelect.Enabled && IsUnderPointer())
            OnButtonSelect();
    }

    bool IsUnderPointer() => !PointerRouter.IsOverWidget
        && Camera.Main is { } camera && _collider.Bounds.Contains(camera.ScreenToWorldPoint(Input.PointerPosition));

    void ShowOnly(SpriteRenderer look)
    {
        foreach (var image in new[] { _deActive, _imageActive, IconSelect, _doneLevel })
            image.Enabled = image == look ? _isActive : !_isActive;
        _animator.SetBool(PlayParameter, IconSelect.Enabled);
    }
}
