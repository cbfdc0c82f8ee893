namespace KestrineGames.Platformer;

/// <summary>One reel: a column of cells that scrolls in ever slower steps, and stops on a cell of the drawn kind.</summary>
public sealed class RowController : Component
{
    const float CellGap = 20;
    const float CellScale = 1.2f;
    const int StepStartCell = 3;
    const int StepEndCell = 1;
    const int BaseSteps = 15;
    const float Slowdown = 0.15f;
    const float BlinkSeconds = 0.25f;
    const float SpecialBlinkSeconds = 0.1f;

    [Field] Template _itemTemplate = null!;
    [Field] RectTransform _itemParent = null!;
    [Field] WiredEvent _onRollComplete = new();
    [Field] Image _imgLightEff = null!;
    [Field] float _rollDuration = 0.12f;

    readonly List<SlotItemController> _items = [];
    IReadOnlyList<SlotItemData> _itemDatas = [];
    SlotItemController? _targetItem;
    Vector2? _restPosition;
    int _rewardPos;
    int _count;
    float _effTimer;
    float _effDuration = BlinkSeconds;
    bool _effPlaying = true;
    bool _isSpecialReward;

    float StepSeconds => _rollDuration * _count * Slowdown;

    /// <summary>How far the column is raised when that cell is in the middle of the window.</summary>
    public static float GetPosItemByIndex(int index) =>
        index * (SlotMachineController.ITEM_HEIGH + CellGap) + SlotMachineController.ITEM_HEIGH / 2;

    public void Initialize(IReadOnlyList<SlotItemData> table)
    {
        // Left where they stopped, the rebuilt reels could line up on a prize that nobody has won.
        _itemParent.AnchoredPosition = _restPosition ??= _itemParent.AnchoredPosition;
        _itemDatas = table;
        foreach (var entry in table)
        {
            var cell = _itemTemplate.Instantiate<SlotItemController>(_itemParent);
            cell.GameObject.Name = entry.Reward ?? cell.Name;
            cell.Setup(entry);
            cell.Transform.LocalScale = new Vector2(CellScale);
            _items.Add(cell);
        }
    }

    public void ResetRow()
    {
        _imgLightEff.Color = Color.White;
        _isSpecialReward = false;
        SwitchEffectActive(true);
        _effPlaying = true;
        _count = 0;

        foreach (var cell in _items)
        {
            cell.GameObject.SetActive(false);
            cell.GameObject.Destroy();
        }

        _items.Clear();
        _targetItem = null;
        Initialize(_itemDatas);
    }

    /// <param name="id">The reel's number, from 1. A higher one turns for longer.</param>
    public void Roll(int id)
    {
        var type = SlotMachineController.Instance!.TargetItemType;
        SwitchEffectActive(false);
        _effPlaying = false;
        ShuffleItems();
        SetTargetItem(type);
        _imgLightEff.Color = LightColorOf(type);

        // Winding back by all that the steps will turn leaves the target where it is now.
        int steps = BaseSteps + id;
        TurnCells(-((steps - 1) * (StepStartCell - StepEndCell) + _rewardPos + 1 - StepEndCell));
        JumpToCell(StepStartCell);
        RollAnim(steps);
    }

    public void OnShowReward()
    {
        _targetItem?.OnDoneRolling();
        _effPlaying = true;
    }

    public void SwitchEffectActive(bool active)
    {
        _imgLightEff.Enabled = active;
        _imgLightEff.GameObject.SetActive(active);
        if (active)
            _effDuration = _isSpecialReward ? SpecialBlinkSeconds : BlinkSeconds;
    }

    protected override void Update()
    {
        if (!_effPlaying)
            return;

        _effTimer += Time.DeltaTime;
        if (_effTimer < _effDuration)
            return;

        _effTimer = 0;
        _imgLightEff.GameObject.SetActive(!_imgLightEff.GameObject.ActiveSelf);
    }

    static Color LightColorOf(SlotItemType type) => type switch
    {
        SlotItemType.MoreTurn => new Color(0, 1, 0, 1),
        SlotItemType.Skin => new Color(1, 235 / 255f, 4 / 255f, 1),
        SlotItemType.SpecialLevel => new Color(1, 32 / 255f, 28 / 255f, 1),
        _ => Color.White,
    };

    void ShuffleItems()
    {
        _targetItem?.OnReset();
        _items.Shuffle();
        for (int i = 0; i < _items.Count; i++)
            _items[i].Transform.SiblingIndex = i;
    }

    /// <summary>Never at an end of the column. Without a cell of the kind, the reel stops anywhere and reveals nothing.</summary>
    void SetTargetItem(SlotItemType type)
    {
        _rewardPos = _items.FindIndex(cell => cell.RewardData.Type == type);
        _targetItem = _items.ElementAtOrDefault(_rewardPos);
        if (_rewardPos <= 0 || _rewardPos == _items.Count - 1)
        {
            _rewardPos = Math.Max(0, _items.Count - 2);
            _targetItem?.Transform.SiblingIndex = _rewardPos;
        }

        _isSpecialReward = type is SlotItemType.Skin or SlotItemType.MoreTurn or SlotItemType.SpecialLevel;
    }

    void RollAnim(int steps)
    {
        _count++;
        ScrollToCell(StepEndCell, Ease.Linear, () =>
        {
            if (_count < steps)
            {
                WrapToCell(StepStartCell);
                RollAnim(steps);
            }
            else
            {
                WrapToCell(_rewardPos + 1);
                ScrollToCell(_rewardPos, Ease.OutBack, Stop);
            }
        });
    }

    void Stop()
    {
        _count = 0;
        _onRollComplete.Invoke();
        SwitchEffectActive(true);
    }

    void ScrollToCell(int index, Ease ease, Action onArrived) =>
        _itemParent.TweenAnchoredY(GetPosItemByIndex(index), StepSeconds).WithEase(ease).InRealTime().OnComplete(onArrived);

    /// <summary>Pulls the column back after a step, and turns the cells by as much, so that the eye sees one endless band.</summary>
    void WrapToCell(int index)
    {
        TurnCells(index - StepEndCell);
        JumpToCell(index);
    }

    void JumpToCell(int index) => _itemParent.AnchoredPosition = new Vector2(0, GetPosItemByIndex(index));

    /// <summary>Moves every cell that many places down; those that fall off the bottom come back at the top.</summary>
    void TurnCells(int places)
    {
        int cells = _itemParent.Children.Count;
        for (int left = cells == 0 ? 0 : (places % cells + cells) % cells; left > 0; left--)
            _itemParent.Children[^1].SiblingIndex = 0;
    }
}
