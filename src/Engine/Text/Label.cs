namespace FalseFloor.Engine;

/// <summary>The text of a widget. It wraps, and shrinks until it fits its box.</summary>
public sealed class Label : Graphic, ITextComponent
{
    readonly TextLayout _layout = new();

    /// <summary>Raised when any label that has woken is given a different text.</summary>
    public static event Action<Label>? TextChanged;

    [Field]
    public string Text
    {
        get => _layout.Text;
        set
        {
            if (_layout.Text == value)
                return;

            _layout.Text = value;
            if (IsAwake)
                TextChanged.InvokeEach(this);
        }
    }

    [Field] public float Size { get => _layout.Size; set => _layout.Size = value; }
    [Field] public FontWeight Weight { get => _layout.Weight; set => _layout.Weight = value; }
    [Field] public TextMaterial? Material { get => _layout.Material; set => _layout.Material = value; }
    [Field] public TextAlign Align { get => _layout.Align; set => _layout.Align = value; }
    [Field] public bool Wrap { get => _layout.Wrap; set => _layout.Wrap = value; }
    [Field] public bool ShrinkToFit { get => _layout.ShrinkToFit; set => _layout.ShrinkToFit = value; }
    [Field] public float MinSize { get => _layout.MinSize; set => _layout.MinSize = value; }
    [Field] public float LineSpacing { get => _layout.LineSpacing; set => _layout.LineSpacing = value; }
    [Field] public bool RichText { get => _layout.RichText; set => _layout.RichText = value; }
    [Field] public Font? Font { get => _layout.Font; set => _layout.Font = value; }

    /// <summary>It is meant to run out of its box, as a text that scrolls behind a mask is.</summary>
    [Field] public bool MayOverflow { get; set; }

    public int MaxVisibleCharacters { get => _layout.MaxVisibleCharacters; set => _layout.MaxVisibleCharacters = value; }

    /// <summary>The text as it is set into the widget's present box.</summary>
    public TextLayout Layout
    {
        get
        {
            _layout.Box = RectTransform.Rect;
            return _layout;
        }
    }

    public bool Overflows => !MayOverflow && Layout.Overflows;

    /// <summary>At full size: the width without wrapping, and the height when wrapped at the present width.</summary>
    public override Vector2 PreferredSize => new(_layout.PreferredWidth, _layout.PreferredHeight(RectTransform.Size.X));

    protected override void Draw(Painter painter) => Layout.Draw(painter, Color);

    /// <summary>Letters may be moved by an effect or overflow, but only so far.</summary>
    protected internal override bool StaysInBox => !MayOverflow && !Layout.Overflows && !_layout.MovesLetters;

    /// <summary>Letters that an effect moves stay within its reach of the box.</summary>
    protected internal override Rect? DrawnBox => !MayOverflow && !Layout.Overflows ? RectTransform.Rect.Grown(_layout.LetterReach) : null;

    protected internal override bool AddLook(ref LookHash look)
    {
        look.Add(Color);
        Layout.AddLook(ref look);
        return true;
    }
}
