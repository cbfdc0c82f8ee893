namespace KestrineGames.Utils;

/// <summary>Types a text into its label behind a cursor, which goes on blinking afterwards.</summary>
public sealed class TypewriterCursorEffect : Component
{
    const float BlinkSeconds = 0.5f;

    [Field] Label _text = null!;
    [Field] float _typeSpeed = 0.05f;
    [Field] string _cursor = "|";
    [Field] bool _inputCurrentText = true;
    [Field] bool _showCursor = true;

    Routine? _typing;

    /// <summary>Takes the place of any typing or blinking that is under way.</summary>
    public void StartTyping(string inputText)
    {
        _typing?.Stop();
        _typing = StartRoutine(CoType(inputText));
    }

    protected override void Start()
    {
        if (_inputCurrentText && _typing is null)
            StartTyping(_text.Text);
    }

    IEnumerator<Wait> CoType(string fullText)
    {
        string cursor = _showCursor ? _cursor : "";
        for (int i = 0; i <= fullText.Length; i++)
        {
            _text.Text = string.Concat(fullText.AsSpan(0, Math.Min(i + 1, fullText.Length)), cursor);
            yield return Wait.Seconds(_typeSpeed);
        }

        string withCursor = _text.Text;
        for (bool showing = false; _showCursor; showing = !showing)
        {
            _text.Text = showing ? withCursor : fullText;
            yield return Wait.Seconds(BlinkSeconds);
        }
    }
}
