namespace FalseFloor.Engine;

/// <summary>A text in the world, such as the words on a sign. Its size and box are in world units.</summary>
public sealed class WorldText : Renderer, ITextComponent
{
    const float DefaultSize = 0.4f;

    public TextLayout Layout { get; } = new() { Size = DefaultSize };

    [Field] public string Text { get => Layout.Text; set => Layout.Text = value; }
    [Field] public Color Color { get; set; } = Color.Cream;
    [Field] public float Size { get => Layout.Size; set => Layout.Size = value; }
    [Field] public FontWeight Weight { get => Layout.Weight; set => Layout.Weight = value; }
    [Field] public TextMaterial? Material { get => Layout.Material; set => Layout.Material = value; }
    [Field] public TextAlign Align { get => Layout.Align; set => Layout.Align = value; }

    /// <summary>The room, centred on the object, that the text wraps and shrinks to fit. A side of 0 sets no limit.</summary>
    [Field] public Vector2 Box { get => Layout.Box.Size; set => Layout.Box = Rect.FromCenter(Vector2.Zero, value); }

    protected override Rect? LocalBounds => Layout.Bounds.Grown(Size);

    protected override bool AddLook(ref LookHash look)
    {
        look.Add(Color);
        Layout.AddLook(ref look);
        return true;
    }

    protected override void Draw(Painter painter) => Layout.Draw(painter, Color);
}
