/*
 * Holds a text and a caret index, and edits both from the keyboard between Activate and
 * FinishEditing. Each frame, Update first checks whether the editing is over, then inserts typed
 * or pasted text, then handles the caret and deleting keys, and redraws. Changes to the text go
 * through Replace, which keeps text, caret and event in step. SetEditing also sets the shared
 * Input.IsTyping, which stops Focus from acting on the keys meanwhile.
 */
using System.Globalization;

namespace FalseFloor.Engine;

/// <summary>
/// One line that the player types. Pressing it starts the editing; Enter, the back key or a click elsewhere ends it.
/// Meanwhile the keys are kept from the game, which is why it runs first.
/// </summary>
[RunOrder(-10_000)]
public sealed class TextField : Selectable
{
    const float BlinkSeconds = 1;

    [Field] Label _label = null!;
    [Field] GameObject? _placeholder = null;

    /// <summary>A child of the label.</summary>
    [Field] RectTransform _caret = null!;

    [Field] string _text = "";

    /// <summary>
    /// Counts UTF-16 units from 0 to the length of the text, so an emoji may take two.
    /// </summary>
    int _caretIndex;
    bool _hadFocus;

    /// <summary>At 0 there is no limit.</summary>
    [Field] public int CharacterLimit { get; set; }

    [Field] public bool DigitsOnly { get; set; }
    [Field] public WiredEvent<string> OnValueChanged { get; } = new();
    [Field] public WiredEvent<string> OnEndEdit { get; } = new();

    /// <summary>Follows <see cref="OnEndEdit"/> when it was Enter that ended the editing.</summary>
    [Field] public WiredEvent<string> OnSubmit { get; } = new();

    public bool IsEditing { get; private set; }

    public string Text
    {
        get => _text;
        set => Replace(value, value.Length);
    }

    /// <summary>
    /// Steps over whole text elements, so a letter and its combining accent are passed or deleted
    /// together. At the start this yields 0, and Next stays put at the end.
    /// </summary>
    int Previous => StringInfo.ParseCombiningCharacters(_text[.._caretIndex]).LastOrDefault();
    int Next => _caretIndex + StringInfo.GetNextTextElementLength(_text, _caretIndex);

    protected override void Awake()
    {
        _label.RichText = false;
        Show();
    }

    protected override void Activate()
    {
        _caretIndex = _text.Length;
        // A field that is not focusable can be clicked yet never be Current; without this note
        // IsFinished would end its editing at once.
        _hadFocus = Focus.Current == this;
        SetEditing(true);
    }

    protected override void Update()
    {
        if (!IsEditing)
            return;

        if (IsFinished())
        {
            FinishEditing();
            return;
        }

        Insert(Input.Of(Key.Control).Held && Input.Of(Key.V).Pressed ? Device.Clipboard : Input.TypedText);
        HandleEditingKeys();
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Otherwise IsTyping would stay on and keep the keys from the game. No end event is raised
        // here.
        if (IsEditing)
            SetEditing(false);
    }

    bool IsFinished() => Input.Submit.Pressed || Input.Back.Pressed || (Input.Pointer.Pressed && !IsHeld) || !IsInteractable
        || (_hadFocus && Focus.Current != this);

    void FinishEditing()
    {
        // Read before the key is consumed. Consuming matters because IsTyping is about to go off,
        // and the same Enter could then press the focused widget through Focus.
        bool submitted = Input.Submit.Pressed;
        Input.Submit.Consume();
        Input.Back.Consume();
        SetEditing(false);
        OnEndEdit.Invoke(_text);
        if (submitted)
            OnSubmit.Invoke(_text);
    }

    void SetEditing(bool editing)
    {
        Input.IsTyping = IsEditing = editing;
        Show();
    }

    void Insert(string typed)
    {
        if (typed.Length == 0)
            return;

        // Going by runes keeps surrogate pairs whole. Each is judged alone, so pasting "1a2" into
        // a digits-only field gives "12", and with one unit left an emoji is skipped but a later
        // letter still fits.
        foreach (var character in typed.EnumerateRunes())
        {
            bool allowed = DigitsOnly ? character.Value is >= '0' and <= '9' : !System.Text.Rune.IsControl(character);
            int length = character.Utf16SequenceLength;
            if (allowed && (CharacterLimit == 0 || _text.Length + length <= CharacterLimit))
                Replace(_text.Insert(_caretIndex, character.ToString()), _caretIndex + length);
        }
    }

    void HandleEditingKeys()
    {
        if (Input.Of(Key.Backspace).Repeated)
            Replace(_text[..Previous] + _text[_caretIndex..], Previous);
        else if (Input.Of(Key.Delete).Repeated)
            Replace(_text[.._caretIndex] + _text[Next..], _caretIndex);
        else if (Input.Left.Repeated)
            _caretIndex = Previous;
        else if (Input.Right.Repeated)
            _caretIndex = Next;
        else if (Input.Of(Key.Home).Pressed)
            _caretIndex = 0;
        else if (Input.Of(Key.End).Pressed)
            _caretIndex = _text.Length;
    }

    void Replace(string text, int caretIndex)
    {
        bool changed = text != _text;
        (_text, _caretIndex) = (text, caretIndex);
        // Shown before the event, so that a handler finds the label and caret up to date, and may
        // set Text itself.
        Show();
        if (changed)
            OnValueChanged.Invoke(text);
    }

    void Show()
    {
        _label.Text = _text;
        _placeholder?.SetActive(_text.Length == 0 && !IsEditing);
        // Visible for the first half of each second: at 3.2 seconds the remainder 0.2 shows it, at
        // 3.7 it is hidden.
        _caret.GameObject.SetActive(IsEditing && Time.RealElapsed % BlinkSeconds < BlinkSeconds / 2);
        if (IsEditing)
            _caret.LocalPosition = _label.Layout.CaretPosition(_caretIndex);
    }
}
