namespace KestrineGames.Utils;

/// <summary>A pointer that sweeps back and forth over a row of multipliers. It knows nothing of money or ads.</summary>
public abstract class LuckyPrizeWheelBase : Component, IContentCheck
{
    [Field] List<SlotData> _slotsData = [];
    [Field] int _pointerDirection = 1;
    [Field] float _pointerSpeed = 1;

    /// <summary>Scales the speed, from the minimum (0) to the maximum (1).</summary>
    [Field] Curve _pointerSpeedCurve = Curve.Constant(1);

    [Field] bool _spinning = true;

    public IReadOnlyList<SlotData> Slots => _slotsData;

    /// <summary>Negative until the pointer has reached the first slot.</summary>
    public int CurrentSlotId { get; private set; } = -1;

    public SlotData CurrentSlot
    {
        get
        {
            if (CurrentSlotId >= 0)
                return _slotsData[CurrentSlotId];

            Log.Error($"Prize wheel return slot {CurrentSlotId} out of range. Value: {GetWheelValue()}");
            return _slotsData[0];
        }
    }

    public virtual float PointerSpeed => _pointerSpeed * _pointerSpeedCurve.Evaluate(Normalize(GetWheelValue()));

    public virtual void StartSpin()
    {
        _spinning = true;
        if (CurrentSlotId < 0)
            InitCurrentSlot();
    }

    public virtual void StopSpin() => _spinning = false;

    public abstract float GetWheelValue();

    public abstract float GetWheelMinValue();

    public abstract float GetWheelMaxValue();

    public abstract void SetWheelValue(float value);

    /// <summary>A value as a share of the way from the minimum to the maximum.</summary>
    public float Normalize(float value) => (value - GetWheelMinValue()) / (GetWheelMaxValue() - GetWheelMinValue());

    public IEnumerable<string> Check()
    {
        if (_slotsData.Count == 0)
            yield return "A prize wheel has at least one slot.";
        if (_slotsData.Zip(_slotsData.Skip(1)).Any(pair => pair.First.AreaBegin >= pair.Second.AreaBegin))
            yield return "The slots of a prize wheel are listed in ascending order of 'areaBegin'.";
    }

    protected virtual SlotData InitCurrentSlot()
    {
        float value = GetWheelValue();
        CurrentSlotId = Math.Max(0, _slotsData.FindLastIndex(slot => slot.AreaBegin <= value));
        return CurrentSlot;
    }

    /// <summary>Moves on by one slot at most, so a long step is caught up with over the next frames.</summary>
    protected virtual void UpdateCurrentSlot()
    {
        float value = GetWheelValue();
        if (_pointerDirection > 0)
        {
            if (CurrentSlotId < _slotsData.Count - 1 && value >= _slotsData[CurrentSlotId + 1].AreaBegin)
                CurrentSlotId++;
        }
        else if (CurrentSlotId > 0 && value < _slotsData[CurrentSlotId].AreaBegin)
        {
            CurrentSlotId--;
        }
    }

    protected virtual void AddWheelValue(float value) => SetWheelValue(GetWheelValue() + value);

    protected virtual void UpdatePointer()
    {
        if (!_spinning)
            return;

        bool isRising = _pointerDirection > 0;
        float step = PointerSpeed * Time.DeltaTime;
        AddWheelValue(isRising ? step : -step);
        if (isRising ? GetWheelValue() >= GetWheelMaxValue() : GetWheelValue() <= GetWheelMinValue())
            _pointerDirection = -_pointerDirection;
    }

    protected override void Update()
    {
        UpdatePointer();
        UpdateCurrentSlot();
    }

    /// <summary>A multiplier, which holds from its own beginning to that of the next slot.</summary>
    public sealed class SlotData
    {
        [Field] public float AreaBegin { get; set; }
        [Field] public float RewardValue { get; set; }
    }
}
