using System.Globalization;
using System.Text;

namespace FalseFloor.Game;

/// <summary>A whole number behind a prefix. It can be set every frame, and costs nothing until the number changes.</summary>
public sealed class NumberDisplay : Component
{
    [Field] ITextComponent? _text;
    [Field] int _expectedStringLength = 15;

    StringBuilder? _string;
    int _currentValue;

    [Field] public string Prefix { get; private set; } = "";

    /// <summary>Shows the value without its fraction.</summary>
    public void SetText(float value)
    {
        if ((int)value == _currentValue)
            return;

        _currentValue = (int)value;
        Rewrite();
    }

    public void SetPrefix(string value)
    {
        Prefix = value;
        Rewrite();
    }

    protected override void Awake() => Rewrite();

    void Rewrite()
    {
        _string ??= new StringBuilder(_expectedStringLength);
        _text ??= GetComponentInChildren<ITextComponent>(includeInactive: true);
        _text?.Text = _string.Clear().Append(CultureInfo.InvariantCulture, $"{Prefix}{_currentValue}").ToString();
    }
}
