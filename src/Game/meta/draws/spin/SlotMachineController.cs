using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>The lucky spin's machine. It draws the result first, has its reels act it out, and then pays it.</summary>
public sealed class SlotMachineController : SlotMachineControllerBase
{
    public const float ITEM_HEIGH = 105;

    const float LeverSeconds = 0.5f;
    const float PayoutDelay = 2;
    const int FirstBonusStage = 150;
    const int LastBonusStage = 199;

    static SlotMachineController? s_instance;

    [Field] Toggle _toggleForceSkin = null!;
    [Field] RowController[] _rows = [];
    [Field] bool _initializeOnAwake = true;
    [Field] Image _imgCangat = null!;

    /// <summary>The lever at rest.</summary>
    [Field] Sprite _canGat1 = null!;

    /// <summary>The lever pulled.</summary>
    [Field] Sprite _canGat2 = null!;

    /// <summary>Gives the result away, so it belongs with the cheats.</summary>
    [Field] Label _txtResult = null!;

    [Field] WiredEvent _onRollBegin = new();
    [Field] WiredEvent _onRollComplete = new();
    [Field] WiredEvent _onPrize = new();
    [Field] WiredEvent _onNoPrize = new();
    [Field] WiredEvent _onResetRoll = new();

    public static SlotMachineController? Instance => s_instance.OrNull();

    /// <summary>From the start of a spin until its payout.</summary>
    public bool IsRolling { get; private set; }

    /// <summary>From the start of a spin until the machine is reset.</summary>
    public bool IsAnimating { get; private set; }

    public bool ForceSkin => _toggleForceSkin is { GameObject.ActiveInHierarchy: true, IsOn: true };
    public SlotItemType TargetItemType => TargetItem?.Type ?? SlotItemType.Nope;

    bool IsPrize => TargetItemType
        is SlotItemType.MoreTurn or SlotItemType.SecretGift or SlotItemType.Skin or SlotItemType.Hat or SlotItemType.SpecialLevel;

    public void Init()
    {
        foreach (var row in _rows)
            row.Initialize(Table);
        OfferForceSkin();
    }

    public void OnStartRoll()
    {
        IsRolling = IsAnimating = true;
        Roll();
        if (ForceSkin)
            TargetItem = new SlotItemData(SkinReward is null ? SlotItemType.MoreTurn : SlotItemType.Skin);
        _txtResult.Text = TargetItemType.ToString();

        _onRollBegin.Invoke();
        OnChangeCanGat();
        for (int i = 0; i < _rows.Length; i++)
            _rows[i].Roll(i + 1);
        OfferForceSkin();
    }

    /// <summary>The scene calls this once, when the last reel has stopped.</summary>
    public void OnCheckResult()
    {
        _onRollComplete.Invoke();
        (IsPrize ? _onPrize : _onNoPrize).Invoke();
        CallAfter(PayoutDelay, Pay, realTime: true);
    }

    public void ResetSpin()
    {
        foreach (var row in _rows)
            row.ResetRow();
        _onResetRoll.Invoke();
        IsAnimating = false;
    }

    public void OnChangeCanGat()
    {
        ShowLever(_canGat2);
        CallAfter(LeverSeconds, () => ShowLever(_canGat1), realTime: true);
    }

    /// <summary>The numbers that give the first entry of a kind, provided that the last draw skipped nothing.</summary>
    public (int Lower, int Upper) GetRandomRangeItem(SlotItemType type)
    {
        var before = Table.TakeWhile(entry => entry.Type != type).ToList();
        if (before.Count == Table.Count)
            return default;

        int weight = Table[before.Count].ratio;
        if (before.Count == 0)
            return (0, weight);
        if (before.Count == Table.Count - 1)
            return (TotalWeight - weight, TotalWeight);
        return (AggregateRatio(before, []), TotalWeight - AggregateRatio(Table.Skip(before.Count + 1), []));
    }

    protected override void Awake()
    {
        s_instance = this;
        if (_initializeOnAwake)
            Init();
    }

    /// <summary>
    /// The stages that the prize may start: 150 to 199, as far as the game has them. While it has fewer, the last fifty that it
    /// has stand in, so that the prize never points past the end.
    /// </summary>
    public static (int First, int Last) BonusStages(int maxStage) => maxStage >= FirstBonusStage
        ? (FirstBonusStage, Math.Min(LastBonusStage, maxStage))
        : (Math.Max(1, maxStage - (LastBonusStage - FirstBonusStage)), Math.Max(1, maxStage));

    static void PlayBonusStage()
    {
        var (first, last) = BonusStages(GameStageConfig.GetMaxStage(GameMode.Basic));
        int stageId = Rng.Range(first, last + 1);
        var session = new GamePlatformerController.GameSessionData(stageId) { IsLoadFromSpin = true };
        LoadingAnywhere.Show(LoadingAnywhere.WipePath, () => GamePlatformerController.LoadGameScene(session));
    }

    void Pay()
    {
        IsRolling = false;
        switch (TargetItemType)
        {
            case SlotItemType.MoreTurn:
                UserSpin.ResetNextTimeSpin();
                ResetSpin();
                break;
            case SlotItemType.SecretGift:
                UserInventory.AddItem(ItemsId.LifeItemId, 1);
                ResetSpin();
                break;
            case SlotItemType.Skin when SkinReward is { } skin:
                UserCharacterSkin.GiveSkin(skin.Id);
                SkinUnlockNotificationRegionalController.ShowPopup(skin.Id, ResetSpin);
                break;
            case SlotItemType.Hat when HatReward is { } hat:
                UserCharacterSkin.GiveHat(hat.Id);
                var prize = new SkinUnlockNotificationController.Context { HatIds = [hat.Id] };
                SkinUnlockNotificationRegionalController.ShowPopup(prize, ResetSpin);
                break;
            case SlotItemType.SpecialLevel:
                PlayBonusStage();
                break;
            default:
                ResetSpin();
                break;
        }
    }

    void OfferForceSkin() => _toggleForceSkin.GameObject.SetActive(FindSkinToReward() is not null);

    void ShowLever(Sprite sprite)
    {
        _imgCangat.Sprite = sprite;
        _imgCangat.SetNativeSize();
    }
}
