namespace KestrineGames.Utils;

/// <summary>The prize wheel as a needle that turns over part of a circle. Its value is the needle's angle.</summary>
public sealed class LuckyWheelPartCircle : LuckyPrizeWheelBase
{
    [Field] Transform _pointerPivot = null!;
    [Field] float _beginAngle = 0;
    [Field] float _endAngle = 90;
    [Field] float _rawAngle;

    public override float GetWheelValue() => _rawAngle;

    public override float GetWheelMinValue() => _beginAngle;

    public override float GetWheelMaxValue() => _endAngle;

    public override void SetWheelValue(float value) => _pointerPivot.LocalRotation = _rawAngle = value;
}
