namespace FalseFloor.Engine;

/// <summary>
/// A text set into a box. Nothing is worked out until it is drawn or measured, and then only what a change has spoilt.
/// Characters are counted as in <see cref="PlainText"/>, and lengths are in the units of <see cref="Box"/>.
/// </summary>
public sealed class TextLayout
{
    const float SmallestShare = 0.4f;
    const int FitSteps = 8;
    const float LinePitch = 1.25f;

    // Thai and Arabic stack marks above and below their letters.
    const float TallLinePitch = 1.45f;

    readonly Markup _markup = new();
    readonly ShapedText _shaped = new();
    readonly PlacedText _placed = new();
    readonly WrappedText _wrapped;

    // Lines for the preferred sizes, kept apart from those drawn and kept from one measure to the next.
    readonly WrappedText _measured;
    Stage _done;
    CharacterEffect[] _effects = [];
    float _pitch;
    float _fittedSize;
    Vector2 _extent;
    bool _overflows;
    float? _preferredWidth;
    (float Width, float Height)? _preferredHeight;

    public TextLayout() => (_wrapped, _measured) = (new WrappedText(_shaped), new WrappedText(_shaped));

    enum Stage { None, Parsed, Shaped, Placed }

    public string Text { get; set => Change(ref field, value ?? "", Stage.None); } = "";

    /// <summary>Whether colour tags are obeyed. Switch it off for what a player has typed.</summary>
    public bool RichText { get; set => Change(ref field, value, Stage.None); } = true;

    /// <summary>Null for the default font.</summary>
    public Font? Font { get; set => Change(ref field, value, Stage.Parsed); }

    public FontWeight Weight { get; set => Change(ref field, value, Stage.Parsed); }

    /// <summary>Makes every paragraph run from the right. Otherwise each runs as its first letter does.</summary>
    public bool RightToLeft { get; set => Change(ref field, value, Stage.Parsed); }

    public float Size { get; set => Change(ref field, value, Stage.Shaped); } = 48;
    public bool ShrinkToFit { get; set => Change(ref field, value, Stage.Shaped, keepsMeasures: true); } = true;

    /// <summary>How far the text may shrink; 0 for two fifths of its size.</summary>
    public float MinSize { get; set => Change(ref field, value, Stage.Shaped, keepsMeasures: true); }

    public bool Wrap { get; set => Change(ref field, value, Stage.Shaped); } = true;
    public float LineSpacing { get; set => Change(ref field, value, Stage.Shaped); } = 1;
    public TextAlign Align { get; set => Change(ref field, value, Stage.Shaped, keepsMeasures: true); } = TextAlign.Center;

    /// <summary>A side of no length sets no limit: the text is then aligned about it. The preferred sizes do not depend on it.</summary>
    public Rect Box { get; set => Change(ref field, value, Stage.Shaped, keepsMeasures: true); }

    public TextMaterial? Material { get; set; }

    /// <summary>Characters beyond this many keep their places but are not drawn.</summary>
    public int MaxVisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The text without its tags.</summary>
    public string PlainText => Reach(Stage.Parsed)._markup.Plain;

    public int CharacterCount => PlainText.Length;
    public int LineCount => Reach(Stage.Placed)._wrapped.Lines.Count;

    /// <summary>The size at which the text is drawn, after any shrinking.</summary>
    public float FittedSize => Reach(Stage.Placed)._fittedSize;

    /// <summary>The text leaves its box, or a word had to be cut, even after shrinking.</summary>
    public bool Overflows => Reach(Stage.Placed)._overflows;

    /// <summary>The characters that no face of the font has.</summary>
    public string MissingCharacters => string.Concat(
        Reach(Stage.Shaped)._shaped.Glyphs.Where(glyph => glyph.IsMissing).Select(glyph => _shaped.RuneAt(glyph.Character)).Distinct());

    /// <summary>The width that the text wants at its full size, without wrapping.</summary>
    public float PreferredWidth => _preferredWidth ??= Measure(width: 0).X;

    /// <summary>The room that the lines take up.</summary>
    public Rect Bounds
    {
        get
        {
            var size = Reach(Stage.Placed)._extent;
            return Rect.FromSize(Box.Min + (Box.Size - size) * Alignment, size);
        }
    }

    internal List<Glyph> Glyphs => Reach(Stage.Placed)._placed.Glyphs;

    /// <summary>The runs in which the painter keeps the upright letters of each pass.</summary>
    internal GlyphRuns Runs { get; } = new();

    Vector2 Alignment => new((int)Align % 3 / 2f, 1 - (int)Align / 3 / 2f);

    /// <summary>The height that the text wants at its full size, if wrapped at that width; 0 sets no limit.</summary>
    public float PreferredHeight(float width)
    {
        if (_preferredHeight?.Width != width)
            _preferredHeight = (width, Measure(width).Y);
        return _preferredHeight.Value.Height;
    }

    /// <summary>Where a character stands, effects aside.</summary>
    public Rect CharacterBounds(int index)
    {
        var ems = Reach(Stage.Placed)._placed.Cells[index].Box;
        var corner = new Vector2(Bounds.Left, Bounds.Top);
        return new Rect(corner + ems.Min * _fittedSize, corner + ems.Max * _fittedSize);
    }

    /// <summary>The middle of a caret that stands before a character, or after the last one.</summary>
    public Vector2 CaretPosition(int index)
    {
        var box = CharacterBounds(index);
        return box.Center with { X = _placed.Cells[index].IsRightToLeft ? box.Right : box.Left };
    }

    /// <summary>Moves or recolours one character until the text changes.</summary>
    public void SetEffect(int index, CharacterEffect effect)
    {
        if (_effects.Length < CharacterCount)
            _effects = new CharacterEffect[CharacterCount];
        _effects[index] = effect;
    }

    public void ClearEffects() => Array.Clear(_effects);

    /// <summary>Draws in the painter's current space. Tagged characters keep their own colour and take only the alpha.</summary>
    public void Draw(Painter painter, Color color) => TextPainter.Draw(this, painter, color);

    /// <summary>Adds all that the drawing depends on, effects on single characters included.</summary>
    internal void AddLook(ref LookHash look)
    {
        look.Add(Text);
        look.Add(RichText);
        look.AddIdentity(Font ?? Font.Default);
        look.Add((int)Weight);
        look.Add(RightToLeft);
        look.Add(Size);
        look.Add(ShrinkToFit);
        look.Add(MinSize);
        look.Add(Wrap);
        look.Add(LineSpacing);
        look.Add((int)Align);
        look.Add(Box);
        look.AddIdentity(Material);
        look.Add(MaxVisibleCharacters);
        foreach (var effect in _effects)
        {
            look.Add(effect.Offset);
            look.Add(effect.Slope);
            look.Add(effect.Color.HasValue);
            look.Add(effect.Color ?? default);
        }
    }

    /// <summary>How far an effect moves or slants a part of a letter away from its place, at most.</summary>
    internal float LetterReach
    {
        get
        {
            float reach = 0;
            foreach (var effect in _effects)
                reach = MathF.Max(reach, MathF.Max(MathF.Abs(effect.Offset.X), MathF.Abs(effect.Offset.Y)) + MathF.Abs(effect.Slope) * Size);
            return reach;
        }
    }

    /// <summary>Whether an effect moves or slants a letter away from its place.</summary>
    internal bool MovesLetters
    {
        get
        {
            foreach (var effect in _effects)
            {
                if (effect.Offset != Vector2.Zero || effect.Slope != 0)
                    return true;
            }
            return false;
        }
    }

    /// <summary>The effect set on a character, or none.</summary>
    public CharacterEffect EffectAt(int index) => index < _effects.Length ? _effects[index] : default;

    internal Color? ColorAt(int index) => EffectAt(index).Color ?? _markup.ColorAt(index);

    /// <param name="keepsMeasures">Whether the preferred sizes stay good, as they do for what only sets the text into its box.</param>
    void Change<T>(ref T setting, T value, Stage stillGood, bool keepsMeasures = false)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        if (!keepsMeasures)
            (_preferredWidth, _preferredHeight) = (null, null);
        _done = stillGood < _done ? stillGood : _done;
    }

    TextLayout Reach(Stage stage)
    {
        for (; _done < stage; _done++)
        {
            if (_done == Stage.None)
                Parse();
            else if (_done == Stage.Parsed)
                Shape();
            else
                Place();
        }
        return this;
    }

    void Parse()
    {
        _markup.Read(Text, RichText);
        ClearEffects();
    }

    void Shape()
    {
        _shaped.Shape(_markup.Plain, Font ?? Font.Default, Weight, RightToLeft);
        _pitch = NeedsTallLines(_markup.Plain) ? TallLinePitch : LinePitch;
    }

    static bool NeedsTallLines(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
        {
            if (Scripts.IsThai(c) || Scripts.IsArabic(c))
                return true;
        }
        return false;
    }

    void Place()
    {
        _fittedSize = !ShrinkToFit || WrapAndTest(Size) ? Size : FindFittingSize();
        _overflows = !WrapAndTest(_fittedSize) && _shaped.Glyphs.Count > 0;
        if (Align is TextAlign.Top or TextAlign.Center or TextAlign.Bottom)
            _wrapped.Balance();

        _extent = EmsOf(_wrapped) * _fittedSize;
        _placed.Place(_shaped, _wrapped, Alignment.X, _pitch * LineSpacing);
    }

    float FindFittingSize()
    {
        float fits = MinSize > 0 ? MathF.Min(MinSize, Size) : Size * SmallestShare;
        float tooLarge = Size;
        for (int step = 0; step < FitSteps; step++)
        {
            float middle = (fits + tooLarge) / 2;
            if (WrapAndTest(middle))
                fits = middle;
            else
                tooLarge = middle;
        }
        return fits;
    }

    /// <summary>Wraps the text at a size, and says whether it then fits the box.</summary>
    bool WrapAndTest(float size)
    {
        _wrapped.Wrap(WrapWidth(Box.Width, size));
        var needed = (EmsOf(_wrapped) - new Vector2(WrappedText.Tolerance)) * size;
        return !_wrapped.SplitsWord && (Box.Width <= 0 || needed.X <= Box.Width) && (Box.Height <= 0 || needed.Y <= Box.Height);
    }

    Vector2 Measure(float width)
    {
        Reach(Stage.Shaped)._measured.Wrap(WrapWidth(width, Size));
        return EmsOf(_measured) * Size;
    }

    float WrapWidth(float width, float size) => Wrap && width > 0 ? width / size : float.PositiveInfinity;

    Vector2 EmsOf(WrappedText wrapped) => new(wrapped.Width, PlacedText.LineHeight + (wrapped.Lines.Count - 1) * _pitch * LineSpacing);
}
