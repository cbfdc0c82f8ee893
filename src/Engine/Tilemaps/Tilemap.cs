namespace FalseFloor.Engine;

/// <summary>
/// A grid of tiles, drawn as ground with an outline and a lip on its exposed edges. Maps of one colour that lie still on the
/// same grid are drawn as one piece, so a trap cannot be told from the ground around it until it moves, turns, scales or fades.
/// </summary>
[RunOrder(10_000)]
public sealed class Tilemap : Renderer
{
    public const float CellSize = 0.64f;

    static readonly List<Tilemap> s_enabled = [];

    readonly Dictionary<Vector2Int, Tile> _tiles = [];
    readonly GroundShape _shape = new();
    readonly List<GroundNeighbour> _neighbours = [];
    readonly List<GroundNeighbour> _shapedFor = [];
    CellRange _range = CellRange.Empty;
    int _version;
    (int Version, Vector2Int Home) _shaped = (-1, default);
    Vector2Int? _home;
    Vector2Int _lastCorner;
    Vector2Int _motion;

    /// <summary>Raised after a cell has changed.</summary>
    public event Action? Changed;

    /// <summary>The colour of the ground's body. Its lip and pattern are lighter shades of it.</summary>
    [Field] public Color Color { get; set; } = Color.FromRgb(0x34265B);

    /// <summary>Where the lower left corner of cell (0, 0) lies in this object's space.</summary>
    [Field] public Vector2 Origin { get; set; }

    /// <summary>Off for something that should always have an outline of its own, such as an honest lift.</summary>
    [Field] public bool Joins { get; set; } = true;

    /// <summary>Lays ground from a picture in characters whose last line is row 0. Dots and spaces are empty; slashes are slopes.</summary>
    [Field]
    public string Map
    {
        get;
        set
        {
            field = value;
            Lay(value.TrimEnd('\n').Split('\n'));
        }
    } = "";

    public IReadOnlyCollection<Vector2Int> Cells => _tiles.Keys;

    internal CellRange DrawnRange => _range;

    protected override Rect? LocalBounds =>
        _range.IsEmpty ? default(Rect) : new Rect(CellRect(_range.Min).Min, CellRect(_range.Max).Max);

    /// <summary>Its outlines and lips reach past its cells, and ground drawn as one piece may take in the cells of its neighbours.</summary>
    internal override Rect? DrawnBox => null;

    /// <summary>The world position of <see cref="Origin"/> in whole grains, which is what makes two maps agree to the pixel.</summary>
    Vector2Int Corner => GroundShape.ToGrains(Transform.TransformPoint(Origin));

    bool IsUpright => Transform.LocalToWorld is var m
        && MathF.Abs(m.M11 - 1) + MathF.Abs(m.M22 - 1) + MathF.Abs(m.M12) + MathF.Abs(m.M21) < 1e-4f;

    bool CanJoin => Joins && Color.A >= 1 && IsUpright;

    public Tile? GetTile(Vector2Int cell) => _tiles.GetValueOrDefault(cell);

    public bool HasTile(Vector2Int cell) => _tiles.ContainsKey(cell);

    public void SwapTile(Tile from, Tile to)
    {
        foreach (var cell in _tiles.Keys.Where(cell => _tiles[cell] == from).ToList())
            _tiles[cell] = to;
        NoteChange();
    }

    /// <summary>A cell's box in this object's space.</summary>
    public Rect CellRect(Vector2Int cell) => Rect.FromSize(Origin + (Vector2)cell * CellSize, new Vector2(CellSize));

    /// <summary>The middle of a cell.</summary>
    public Vector2 CellToWorld(Vector2Int cell) => Transform.TransformPoint(CellRect(cell).Center);

    public Vector2Int WorldToCell(Vector2 world)
    {
        var cells = (Transform.InverseTransformPoint(world) - Origin) / CellSize;
        return new Vector2Int((int)MathF.Floor(cells.X), (int)MathF.Floor(cells.Y));
    }

    internal Tile? DrawnTile(Vector2Int cell) => _range.Contains(cell) ? GetTile(cell) : null;

    protected override void OnEnable()
    {
        base.OnEnable();
        s_enabled.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        s_enabled.Remove(this);
    }

    protected override void LateUpdate()
    {
        var corner = Corner;
        _motion = _home is null ? default : corner - _lastCorner;
        _home ??= corner;
        _lastCorner = corner;
    }

    protected override bool AddLook(ref LookHash look)
    {
        look.Add(Color);
        look.Add(Origin);
        look.Add(_version);
        look.Add(_home ?? Corner);
        look.Add(Corner);
        FindNeighbours();
        foreach (var neighbour in _neighbours)
        {
            look.AddIdentity(neighbour.Map);
            look.Add(neighbour.Shift);
            look.Add(neighbour.Version);
        }
        return true;
    }

    protected override void Draw(Painter painter)
    {
        if (Color.A <= 0)
            return;

        RefreshShape();
        painter.Translate(Origin);
        if (Color.A < 1)
            painter.FadeAsOne(Color.A, LocalBounds!.Value.Moved(-Origin));
        _shape.Draw(painter, Color.WithAlpha(1), IsUpright ? Corner : null);
    }

    void RefreshShape()
    {
        FindNeighbours();
        var wanted = (_version, _home ?? Corner);
        if (_shaped == wanted && _neighbours.SequenceEqual(_shapedFor))
            return;

        _shaped = wanted;
        _shapedFor.Clear();
        _shapedFor.AddRange(_neighbours);
        _shape.Build(this, _neighbours, _shaped.Home);
    }

    // Comparing motions keeps a piece that slides along the grid from joining up for a frame at every whole cell.
    void FindNeighbours()
    {
        _neighbours.Clear();
        if (!CanJoin)
            return;

        var corner = Corner;
        foreach (var other in s_enabled)
        {
            if (other != this && other._motion == _motion && other.Color == Color && other.CanJoin
                && GroundShape.ToWholeCells(corner - other.Corner) is { } shift && other._range.Touches(_range, shift))
            {
                _neighbours.Add(new GroundNeighbour(other, shift, other._version));
            }
        }
    }

    void Lay(string[] rows)
    {
        _tiles.Clear();
        var ground = Tile.Ground;
        for (int row = 0; row < rows.Length; row++)
        {
            for (int x = 0; x < rows[row].Length; x++)
            {
                if (rows[row][x] is not ('.' or ' '))
                    Put(new Vector2Int(x, rows.Length - 1 - row), SlopeOf(rows[row][x]) ?? ground);
            }
        }
        NoteChange();
    }

    static Tile? SlopeOf(char glyph) => glyph switch
    {
        '/' => Resources.Load<Tile>("tiles/rising"),
        '\\' => Resources.Load<Tile>("tiles/falling"),
        _ => null,
    };

    void Put(Vector2Int cell, Tile tile)
    {
        _tiles[cell] = tile;
        _range = _range.Including(cell);
    }

    void NoteChange()
    {
        _version++;
        Changed.InvokeEach();
    }
}
