namespace FalseFloor.Engine;

/// <summary>The outline and drop shadow of a text. Lengths are fractions of the text's size, so they shrink with it.</summary>
[AssetFolder("fonts/materials", ".yaml")]
public sealed class TextMaterial : Asset
{
    TextMaterial() { }

    [Field] public float Outline { get; private set; }
    [Field] public Color OutlineColor { get; private set; } = Color.Ink;
    [Field] public Vector2 Shadow { get; private set; }
    [Field] public Color ShadowColor { get; private set; } = Color.Ink;

    protected override void Read(ContentFile file) => new ValueCompiler(owner: null).Fill(this, file.Root.Map);
}
