/*
 * Shows a label's text by raising MaxVisibleCharacters from a routine, CoReveal. A text change,
 * Awake or OnEnable leads to PrepareForNewText, which resets the position and starts the routine
 * if the effect is free. _readyForNewText is false from then until Finish, and this keeps a second
 * reveal from starting. Skip either shortens the pauses or ends the reveal at once.
 */
namespace FalseFloor.Game;

/// <summary>Reveals its label character by character, resting at punctuation. The right mouse button hurries it along.</summary>
public sealed class TypewriterEffect : Component
{
    const string Punctuation = "!,-.:;?";

    [Field] Label _textBox = null!;
    [Field] float charactersPerSecond = 20;
    [Field] float interpunctuationDelay = 0.5f;
    [Field] bool quickSkip;
    [Field] int skipSpeedup = 5;
    [Field] float sendDoneDelay = 0.25f;
    [Field] bool _useCurrentText = true;

    /// <summary>
    /// Kept in a field and not in the routine, so that a reveal cut off by disabling resumes where
    /// it stopped.
    /// </summary>
    int _currentVisibleCharacterIndex;
    bool _readyForNewText = true;
    Routine? _reveal;
    Wait _simpleDelay;
    Wait _interpunctuationDelay;
    Wait _skipDelay;
    Wait _textboxFullEventDelay;

    /// <summary>
    /// Static and without an argument, so it is raised for whichever instance finishes and does not
    /// say which.
    /// </summary>
    public static event Action? CompleteTextRevealed;

    /// <summary>Raised after the pause that follows each character but the last.</summary>
    public static event Action<char>? CharacterRevealed;

    public bool CurrentlySkipping { get; private set; }

    int CharacterCount => _textBox.Layout.CharacterCount;

    /// <summary>Starts over if the text is this effect's own, no reveal is under way, and some of it is hidden.</summary>
    public void PrepareForNewText(Label obj)
    {
        if (obj != _textBox || !_readyForNewText || _textBox.MaxVisibleCharacters >= CharacterCount)
            return;

        CurrentlySkipping = false;
        _readyForNewText = false;
        _textBox.MaxVisibleCharacters = 0;
        _currentVisibleCharacterIndex = 0;
        StartReveal();
    }

    public void Skip(bool quickSkipNeeded)
    {
        if (CurrentlySkipping)
            return;

        CurrentlySkipping = true;
        // An instant finish needs both the setting and the caller's wish. Update passes false, so
        // the mouse button only speeds the reveal up.
        if (!quickSkip || !quickSkipNeeded)
        {
            StartRoutine(CoEndSkip());
            return;
        }

        _reveal?.Stop();
        _textBox.MaxVisibleCharacters = CharacterCount;
        Finish();
    }

    protected override void Awake()
    {
        // The waits are built once, so later changes to the speed fields have no effect. With the
        // defaults a character takes 0.05 s, or 0.01 s while skipping.
        _simpleDelay = Wait.Seconds(1 / charactersPerSecond);
        _interpunctuationDelay = Wait.Seconds(interpunctuationDelay);
        _skipDelay = Wait.Seconds(1 / (charactersPerSecond * skipSpeedup));
        _textboxFullEventDelay = Wait.Seconds(sendDoneDelay);
        if (!_useCurrentText)
            return;

        // Hides the text first, because PrepareForNewText ignores a label that is already fully
        // visible.
        _textBox.MaxVisibleCharacters = 0;
        PrepareForNewText(_textBox);
    }

    protected override void OnEnable()
    {
        Label.TextChanged += PrepareForNewText;

        // Hiding the object ends the routine, which would leave the text cut short for good.
        if (!_readyForNewText && _reveal is not { IsRunning: true })
            StartReveal();
        PrepareForNewText(_textBox);
    }

    /// <summary>
    /// The event is static and would otherwise go on calling a disabled effect.
    /// </summary>
    protected override void OnDisable() => Label.TextChanged -= PrepareForNewText;

    protected override void Update()
    {
        if (Input.Of(Key.MouseRight).Pressed && _textBox.MaxVisibleCharacters != CharacterCount - 1)
            Skip(quickSkipNeeded: false);
    }

    void StartReveal()
    {
        _reveal?.Stop();
        _reveal = StartRoutine(CoReveal());
    }

    IEnumerator<Wait> CoReveal()
    {
        // Stops one short of the end: with 5 characters the loop shows 1 to 4 and raises
        // CharacterRevealed four times, and the line after it shows the fifth.
        for (; _currentVisibleCharacterIndex < CharacterCount - 1; _currentVisibleCharacterIndex++)
        {
            char character = _textBox.Layout.PlainText[_currentVisibleCharacterIndex];
            _textBox.MaxVisibleCharacters = _currentVisibleCharacterIndex + 1;
            yield return PauseAfter(character);
            CharacterRevealed.InvokeEach(character);
        }

        _textBox.MaxVisibleCharacters = CharacterCount;
        yield return _textboxFullEventDelay;
        Finish();
    }

    Wait PauseAfter(char character)
    {
        // Tested first, so that punctuation does not slow a skip down.
        if (CurrentlySkipping)
            return _skipDelay;
        return Punctuation.Contains(character) ? _interpunctuationDelay : _simpleDelay;
    }

    IEnumerator<Wait> CoEndSkip()
    {
        yield return Wait.Until(() => _textBox.MaxVisibleCharacters >= CharacterCount - 1);
        CurrentlySkipping = false;
    }

    // Ready first, so that a listener can hand over the next text.
    void Finish()
    {
        _readyForNewText = true;
        CompleteTextRevealed.InvokeEach();
    }
}
