/*
 * SetValue takes the number shown now as the start and sets the timer to 0. Update then blends
 * from start to target frame by frame, and the setter of CurrentDisplayValue writes each step as
 * text. Once the timer passes the duration, the exact target is written and the timer returns to
 * Idle, where Update does nothing.
 */
using System.Globalization;

namespace FalseFloor.Game;

/// <summary>A number that counts towards its target, in game time.</summary>
public sealed class NumberIncrementalDisplay : Component
{
    const float Idle = -1;

    [Field] ITextComponent _numberText = null!;
    [Field] float _updateDuration = 1;

    float _startValue;
    float _timer = Idle;

    [Field] public string DisplayFormat { get; set; } = "{0:0}";

    public float TargetValue { get; private set; }

    public float CurrentDisplayValue
    {
        get;
        set
        {
            field = value;
            _numberText.Text = string.Format(CultureInfo.InvariantCulture, DisplayFormat, value);
        }
    }

    /// <summary>Starts counting from the number shown now.</summary>
    public void SetValue(float value)
    {
        _timer = 0;
        _startValue = CurrentDisplayValue;
        TargetValue = value;
    }

    protected override void Update()
    {
        if (_timer > _updateDuration)
        {
            CurrentDisplayValue = TargetValue;
            _timer = Idle;
        }
        else if (_timer >= 0)
        {
            // A duration of 0 shows the target at once instead of dividing by zero. Counting from
            // 10 to 20 in 1 second, a timer of 0.25 shows 12.5.
            CurrentDisplayValue = Maths.Lerp(_startValue, TargetValue, _updateDuration > 0 ? _timer / _updateDuration : 1);
            _timer += Time.DeltaTime;
        }
    }
}
