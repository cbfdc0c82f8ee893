namespace KestrineGames.Platformer;

/// <summary>A plain money board for use inside a stage, which counts up one unit at a time. No shipped stage has one.</summary>
public sealed class GemBoardIngame : Singleton<GemBoardIngame>
{
    const string ArrivalSound = "earn diamond";

    [Field] NumberDisplay gemAcquiredText = null!;
    [Field] float showDuration = 3;

    int displayValue;
    float timerShow;

    [Field] public bool ShownOnlyWhenGetDiamond { get; set; } = true;

    static int Owned => UserInventory.GetCurrencyOwned(CurrencyType.Money);

    public void SetValue() => Show(Owned);

    public void OnGemAcquire() => timerShow = 0;

    public void OnGemFlyArrived()
    {
        if (displayValue < Owned)
            Show(displayValue + 1);
        AudioManager.Instance.PlaySfx(ArrivalSound);
    }

    protected override void Awake()
    {
        base.Awake();
        SetValue();
    }

    protected override void Update()
    {
        if (ShownOnlyWhenGetDiamond && timerShow < showDuration)
            timerShow += Time.DeltaTime;
    }

    void Show(int amount)
    {
        displayValue = amount;
        gemAcquiredText.SetText(amount);
    }
}
