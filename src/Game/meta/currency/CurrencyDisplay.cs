/*
 * Shows one currency's amount and animates rewards into it. The inventory's event sets the number
 * while the counter is enabled. OnGemAcquire starts CoSpawnGems, which splits the reward into
 * icons and launches them one by one; each icon reports to OnGemFlyArrived, which steps
 * displayValue up towards Owned. The last icon leads to CompleteReward, which clears HasGemFlying
 * and raises OnGemFlyCompleted; a reward that can't be flown gets there at once.
 */
namespace KestrineGames.Platformer;

/// <summary>The counter of one currency. It follows the inventory, and shows a reward as a shower of icons that land in it.</summary>
public class CurrencyDisplay : Component
{
    const float SpawnInterval = 0.02f;
    const string ArrivalSound = "earn diamond";

    [Field] NumberDisplay gemText = null!;
    [Field] Template gemFlyPrefab = null!;
    [Field] GameObject? infiniteSymbol = null;
    [Field] CurrencyType currencyType = CurrencyType.Money;
    [Field] Transform gemFlyDestination = null!;

    /// <summary>Every so many landings make a sound.</summary>
    [Field] int gemNumberTriggerSound = 1;

    [Field] float gemSoundMinInterval = 0.1f;
    [Field] float gemSoundScale = 0.5f;
    [Field] int _amountPerGem = 3;
    [Field] int _maxGemFly = 12;
    [Field] bool refreshOnEnable = true;
    [Field] bool refreshOnAwake;
    [Field] CurrencyIconPunchScale _currencyIconPunchScale = null!;
    [Field] ParticleSystem? _effectOnArrive = null;

    /// <summary>Where the icons fly; the shared fly canvas unless it is set.</summary>
    [Field] Canvas? m_Canvas;

    /// <summary>Whether <see cref="CurrencyDisplayAnywhere"/> can find it.</summary>
    [Field] bool _registerInstance;

    int _arrivedGemNumber;
    int displayValue;
    bool initialized;
    float _soundCooldownTimer;

    /// <summary>Raised once for each reward, when all of it has been shown.</summary>
    public event Action? OnGemFlyCompleted;

    public bool HasGemFlying { get; private set; }

    int Owned => UserInventory.GetCurrencyOwned(currencyType);

    public static void RefreshAllCurrencyDisplay() => UserInventory.UpdateAllCurrencyDisplay(CurrencyType.Money);

    /// <summary>
    /// Searches the scenes, hidden objects included, so it also finds counters that never
    /// registered with CurrencyDisplayAnywhere.
    /// </summary>
    public static CurrencyDisplay? FindCurrencyDisplay(CurrencyType type) =>
        Scenes.FindAll<CurrencyDisplay>(includeInactive: true).Find(display => display.currencyType == type);

    public CurrencyType GetCurrencyType() => currencyType;

    public virtual void Initialize()
    {
        // OnGemAcquire calls this too, as a counter that started hidden may not have had its Awake
        // yet.
        if (initialized)
            return;

        initialized = true;
        m_Canvas ??= FlyItemCanvas.Instance.Canvas;
        if (currencyType == CurrencyType.Money && !RemoteConfigValue.MoneyEnabled)
            GameObject.SetActive(false);
    }

    public void Refresh() => SetGemText(Owned);

    public void SetGemText(int gem)
    {
        displayValue = gem;
        gemText.SetText(gem);
        ToggleInfiniteSymbol(false);
    }

    /// <summary>
    /// Ignores the ids of other currencies, so that one inventory event can serve counters of
    /// different kinds.
    /// </summary>
    public void SetGemText(int itemID, int gem)
    {
        if (itemID == (int)currencyType)
            SetGemText(gem);
    }

    public void ToggleInfiniteSymbol(bool isInfinite)
    {
        if (infiniteSymbol is null)
            return;

        gemText.GameObject.SetActive(!isInfinite);
        infiniteSymbol.SetActive(isInfinite);
    }

    /// <summary>Flies in a reward that the inventory already holds, from a point of the world or else of the canvas.</summary>
    public void OnGemAcquire(int gemValue, Vector2 worldPos, bool useWorldSpace)
    {
        // The inventory already includes the reward, so a refresh on enabling would show the total
        // before the icons land.
        refreshOnEnable = false;
        Initialize();
        _arrivedGemNumber = 0;
        HasGemFlying = true;

        // The fly canvas runs the shower, so that hiding the counter half way cannot keep the last icon from leaving.
        if (gemValue > 0 && _amountPerGem > 0 && GameObject.ActiveSelf)
            FlyItemCanvas.Instance.StartRoutine(CoSpawnGems(gemValue, worldPos, useWorldSpace));
        else
            CompleteReward(refresh: true);
    }

    public void OnGemFlyArrived(GemFlyToBoard gem)
    {
        bool showsTotal = gem.IsLastGem && gem.UpdateDisplayOnLastGem;
        // Icon values are rounded up, so their sum can pass the reward; Owned is the cap. Showing
        // 95 of 100, an icon worth 9 brings the number to 100, not 104.
        if (!showsTotal && displayValue < Owned)
            SetGemText(Math.Min(displayValue + gem.GemValue, Owned));

        _arrivedGemNumber++;
        ShowArrival();
        if (gem.IsLastGem)
            CompleteReward(showsTotal);
    }

    protected override void Awake()
    {
        Initialize();
        if (refreshOnAwake)
            Refresh();
    }

    protected override void OnEnable()
    {
        if (refreshOnEnable)
            Refresh();

        UserInventory.callbackOnCurrencyAcquire += SetGemText;
        if (_registerInstance)
            CurrencyDisplayAnywhere.Register(this);
    }

    protected override void OnDisable()
    {
        UserInventory.callbackOnCurrencyAcquire -= SetGemText;
        if (_registerInstance)
            CurrencyDisplayAnywhere.Unregister(this);
    }

    /// <summary>
    /// Runs on real time, as the shower does, so that the sounds keep their spacing while the game
    /// is paused.
    /// </summary>
    protected override void Update() => _soundCooldownTimer -= Time.RealDeltaTime;

    /// <summary>
    /// Needs a positive amount: 7 by 3 gives 6 / 3 + 1 = 3, and 6 by 3 gives 2, but 0 would give 1.
    /// OnGemAcquire lets only positive rewards through.
    /// </summary>
    static int DivideRoundingUp(int amount, int divisor) => (amount - 1) / divisor + 1;

    (int Count, int Each) SplitIntoGems(int gemValue)
    {
        // Money is bundled, other currencies fly one icon per unit. With 3 per icon and at most 12
        // icons, 10 money makes 4 icons of 3, while 100 would need 34 and so becomes 12 icons of
        // 9.
        int count = currencyType == CurrencyType.Money ? DivideRoundingUp(gemValue, _amountPerGem) : gemValue;
        return currencyType == CurrencyType.Money && count > _maxGemFly
            ? (_maxGemFly, DivideRoundingUp(gemValue, _maxGemFly))
            : (count, _amountPerGem);
    }

    IEnumerator<Wait> CoSpawnGems(int gemValue, Vector2 start, bool useWorldSpace)
    {
        var (count, each) = SplitIntoGems(gemValue);
        // The routine runs on the fly canvas and can outlive this counter, so it has to stop
        // itself once the counter is destroyed.
        for (int number = 1; number <= count && !IsDestroyed; number++)
        {
            var canvas = m_Canvas.OrNull() ?? FlyItemCanvas.Instance.Canvas;
            var gem = FlyItemCanvas.Instance.TakeGem(gemFlyPrefab);
            gem.CurrencyDisplay = this;
            gem.IsLastGem = number == count;
            if (useWorldSpace)
                gem.FlyFromWorldToUI(each, start, gemFlyDestination.Position, canvas);
            else
                gem.FlyFromUIToUI(each, start, gemFlyDestination.Position, canvas);
            yield return Wait.RealSeconds(SpawnInterval);
        }
    }

    /// <summary>
    /// A false refresh leaves the number as the icons summed it. The flag is cleared before the
    /// event, so that handlers find the shower over.
    /// </summary>
    void CompleteReward(bool refresh)
    {
        if (refresh)
            UserInventory.UpdateAllCurrencyDisplay(currencyType);

        HasGemFlying = false;
        OnGemFlyCompleted.InvokeEach();
    }

    void ShowArrival()
    {
        _currencyIconPunchScale.AnimScale();
        _effectOnArrive?.Stop();
        _effectOnArrive?.Play();
        // With gemNumberTriggerSound at 3, landings 3, 6 and 9 may sound; Max keeps a setting of 0
        // from dividing by zero. A landing within the cooldown is skipped, not postponed.
        if (_soundCooldownTimer > 0 || _arrivedGemNumber % Math.Max(gemNumberTriggerSound, 1) != 0)
            return;

        _soundCooldownTimer = gemSoundMinInterval;
        AudioManager.Instance.PlaySfx(ArrivalSound, gemSoundScale);
    }
}
