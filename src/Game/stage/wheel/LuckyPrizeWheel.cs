namespace KestrineGames.Utils;

/// <summary>The prize wheel as a slider, whose handle is the pointer.</summary>
public sealed class LuckyPrizeWheel : LuckyPrizeWheelBase
{
    [Field] Slider _wheelSlider = null!;

    public override float GetWheelValue() => _wheelSlider.Value;

    public override float GetWheelMinValue() => _wheelSlider.MinValue;

    public override float GetWheelMaxValue() => _wheelSlider.MaxValue;

    public override void SetWheelValue(float value) => _wheelSlider.Value = value;
}
