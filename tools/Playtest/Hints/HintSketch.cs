using System.Xml.Linq;
using KestrineGames.Platformer;
using static System.FormattableString;

namespace FalseFloor.Playtest;

/// <summary>
/// A stage as a small SVG: its ground, with whatever is not honest terrain in red, its things, and a trail over them. It
/// refers to the game's art instead of holding it.
/// </summary>
sealed class HintSketch
{
    const float Aspect = 1.8f;
    const float Margin = 1.7f;
    const float SmallestWidth = 14;
    const int BackdropOrder = -100;

    /// <summary>Marks are sized as shares of the view's width, so they look alike in every picture.</summary>
    const float DotRadius = 0.0052f;
    const float MarkSize = 0.042f;

    const string Ink = "#241B3A";
    const string Sky = "#FFD9A8";
    const string Terrain = "#5B4B8A";
    const string TrickGround = "#F0544F";
    const string Trail = "#FFF4DC";
    const string JumpMark = "#1FB5A5";

    static readonly XNamespace s_svg = "http://www.w3.org/2000/svg";

    readonly List<XElement> _scenery;

    /// <summary>Takes the stage as it stands now, before a play springs its traps.</summary>
    public HintSketch(StageObjectManager stage) => _scenery =
    [
        .. stage.GetComponentsInChildren<Tilemap>().Where(map => map.Cells.Count > 0)
            .Select(map => Ground(map, map == stage.TileMap ? Terrain : TrickGround)),
        .. stage.GetComponentsInChildren<SpriteRenderer>().Where(sprite => IsWorthShowing(sprite, stage))
            .OrderBy(sprite => sprite.SortingOrder).Select(Thing),
    ];

    public string ToSvg(HintTrail trail, string stamp)
    {
        var view = Frame(trail.Dots);
        float mark = view.Width * MarkSize;
        var above = new Vector2(0, mark);
        var world = Element("g", [("transform", Invariant($"matrix(1 0 0 -1 {-Units(view.Left)} {Units(view.Top)})"))],
            _scenery,
            Element("g", Filled(Trail, view.Width * DotRadius / 2), trail.Dots.Select(dot => Circle(dot, view.Width * DotRadius))),
            trail.Jumps.Select(jump => Element("g", Filled(JumpMark, view.Width * DotRadius / 2),
                Circle(jump, mark / 2), Icon("icons/up", jump, mark * 0.8f))),
            trail.Waits.Select(wait => Icon("icons/clock", wait + above, mark)),
            Icon("skins/Mummy/icon", trail.Dots[0] + above / 4, mark * 1.5f));

        var (width, height) = (Units(view.Width), Units(view.Height));
        return Element("svg", [("viewBox", $"0 0 {width} {height}"), ("data-stage", stamp)],
            Element("rect", [("width", width), ("height", height), ("fill", Sky)]), world) + "\n";
    }

    static bool IsWorthShowing(SpriteRenderer renderer, StageObjectManager stage) =>
        renderer is { Enabled: true, SortingOrder: > BackdropOrder, Color.A: > 0, Sprite: { } sprite }
        && !sprite.Address.StartsWith("particles/", StringComparison.Ordinal)
        && !renderer.Transform.IsWithin(stage.PlayerCharacter.Transform);

    static Rect Frame(List<Vector2> dots)
    {
        var box = new Rect(dots.Aggregate(Vector2.Min), dots.Aggregate(Vector2.Max)).Grown(Margin);
        float width = Math.Max(SmallestWidth, Math.Max(box.Width, box.Height * Aspect));
        return Rect.FromCenter(box.Center, new(width, width / Aspect));
    }

    /// <summary>One box for each run of cells in a row; runs of the same reach in rows above each other share theirs.</summary>
    static XElement Ground(Tilemap map, string color)
    {
        var boxes = new List<Rect>();
        foreach (var first in map.Cells.Where(cell => !map.HasTile(new(cell.X - 1, cell.Y))).OrderBy(cell => (cell.Y, cell.X)))
        {
            var last = first;
            while (map.HasTile(new(last.X + 1, last.Y)))
                last = new(last.X + 1, last.Y);

            var run = new Rect(map.CellRect(first).Min, map.CellRect(last).Max);
            int below = boxes.FindIndex(box => box.Left == run.Left && box.Right == run.Right && Units(box.Top) == Units(run.Bottom));
            if (below < 0)
                boxes.Add(run);
            else
                boxes[below] = boxes[below] with { Max = run.Max };
        }

        string outline = string.Concat(boxes.Select(box =>
            Invariant($"M{Units(box.Left)} {Units(box.Bottom)}H{Units(box.Right)}V{Units(box.Top)}H{Units(box.Left)}Z")));
        return Element("path", [("fill", color), ("transform", Matrix(map.Transform.LocalToWorld)), ("d", outline)]);
    }

    static XElement Thing(SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite!;
        var size = renderer.Size == Vector2.Zero ? sprite.WorldSize : renderer.Size;
        var repeats = renderer.DrawMode == SpriteDrawMode.Tiled ? renderer.Repeats ?? size / sprite.WorldSize : Vector2.One;
        repeats = Vector2.Max(Vector2.Round(repeats), Vector2.One);

        var tiles =
            from column in Enumerable.Range(0, (int)repeats.X)
            from row in Enumerable.Range(0, (int)repeats.Y)
            select Picture(sprite.Address, Rect.FromSize(size * (new Vector2(column, row) / repeats - sprite.Pivot), size / repeats));
        var flip = Matrix3x2.CreateScale(renderer.FlipX ? -1 : 1, renderer.FlipY ? -1 : 1);
        return Element("g", [("transform", Matrix(flip * renderer.Transform.LocalToWorld))], tiles);
    }

    static XElement Icon(string address, Vector2 center, float size) => Picture(address, Rect.FromCenter(center, new(size)));

    // The world is drawn with Y up, so each picture is turned back the right way.
    static XElement Picture(string address, Rect box) => Element("image",
    [
        ("href", $"../{address}.svg"), ("x", Units(box.Left)), ("y", -Units(box.Top)), ("width", Units(box.Width)),
        ("height", Units(box.Height)), ("preserveAspectRatio", "none"), ("transform", "scale(1 -1)"),
    ]);

    static XElement Circle(Vector2 center, float radius) =>
        Element("circle", [("cx", Units(center.X)), ("cy", Units(center.Y)), ("r", Units(radius))]);

    static (string, object)[] Filled(string color, float outline) => [("fill", color), ("stroke", Ink), ("stroke-width", Units(outline))];

    static string Matrix(Matrix3x2 m) =>
        Invariant($"matrix({m.M11:0.##} {m.M12:0.##} {m.M21:0.##} {m.M22:0.##} {Units(m.M31)} {Units(m.M32)})");

    static int Units(float world) => (int)MathF.Round(world * Sprite.PixelsPerUnit);

    static XElement Element(string name, (string Name, object Value)[] attributes, params object[] content) =>
        new(s_svg + name, attributes.Select(attribute => new XAttribute(attribute.Name, attribute.Value)), content);
}
