namespace KestrineGames.Platformer;

/// <summary>The separate pictures from which a skin's moving figure is put together, and where its eyes and a hat sit.</summary>
public sealed class CutOut
{
    static readonly string[] RequiredPieces = ["body", "tail", "eyes", "foot", "hurt"];

    [Field] string _folder = null!;

    /// <summary>Above the feet, in world units.</summary>
    [Field] public float EyeHeight { get; private set; }

    /// <summary>Where the brim of a hat rests, from the feet.</summary>
    [Field] public Vector2 HatSeat { get; private set; } = new(0, 0.72f);

    public Sprite? Body => Piece("body");
    public Sprite? Tail => Piece("tail");
    public Sprite? Eyes => Piece("eyes");
    public Sprite? Foot => Piece("foot");
    public Sprite? Hurt => Piece("hurt");

    /// <summary>What the skin wears on its head while it has no hat; many have nothing.</summary>
    public Sprite? Headwear => Piece("headwear");

    public IEnumerable<string> Check() =>
        RequiredPieces.Where(name => Piece(name) is null).Select(name => $"There is no picture '{_folder}/{name}'.");

    Sprite? Piece(string name) => Resources.TryLoad<Sprite>($"{_folder}/{name}");
}
