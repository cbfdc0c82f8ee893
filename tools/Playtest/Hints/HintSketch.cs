/*
 * Turns a stage into SVG text in two steps. The constructor makes finished elements of the
 * tilemaps and sprites and notes where the doors are, so later changes in the stage do not alter
 * them. ToSvg then frames the trail and the doors, and lays the trail, its marks and the player's
 * icon over that scenery. Shapes keep the world's upward Y and are turned over once, by the outer
 * group's matrix. Units makes lengths whole SVG units, and Element puts each tag in the SVG
 * namespace.
 */
using System.Xml.Linq;
using KestrineGames.Platformer;
using static System.FormattableString;

namespace FalseFloor.Playtest;

/// <summary>
/// A stage as a small SVG: its ground, with whatever is not honest terrain in red, its things, the hidden ones faintly, and
/// a trail over them. It refers to the game's art instead of holding it.
/// </summary>
sealed class HintSketch
{
    /// <summary>
    /// Width divided by height of the view.
    /// </summary>
    const float Aspect = 1.8f;
    const float Margin = 1.7f;
    const float SmallestWidth = 14;
    const float HiddenOpacity = 0.55f;
    /// <summary>
    /// Sprites must sort above this to be drawn; one at exactly -100 is left out.
    /// </summary>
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
    const string WaitMark = "#DE9420";

    static readonly XNamespace s_svg = "http://www.w3.org/2000/svg";

    /// <summary>These lie behind the ground in the game, and here would cover it.</summary>
    static readonly string[] s_backgrounds = ["world/board", "world/mist"];

    readonly List<XElement> _scenery;
    readonly List<Vector2> _doors;

    /// <summary>Takes the stage as it stands now, before a play springs its traps.</summary>
    public HintSketch(StageObjectManager stage)
    {
        _doors = [.. stage.GetComponentsInChildren<Goal>().Select(door => door.Transform.Position)];
        // SVG paints in document order, so the ground comes first and the sprites follow from the
        // lowest sorting order up. Inactive objects are included, since hidden things are to be
        // shown faintly. Only the stage's main tilemap gets the terrain colour.
        _scenery =
        [
            .. stage.GetComponentsInChildren<Tilemap>(includeInactive: true).Where(map => map.Cells.Count > 0)
                .Select(map => Ground(map, map == stage.TileMap ? Terrain : TrickGround)),
            .. stage.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Where(sprite => IsWorthShowing(sprite, stage))
                .OrderBy(sprite => sprite.SortingOrder).Select(Thing),
        ];
    }

    /// <summary>
    /// Needs at least one dot in the trail, because the player's icon is placed at the first.
    /// </summary>
    public string ToSvg(HintTrail trail, string stamp)
    {
        var view = Frame([.. trail.Dots, .. _doors]);
        float mark = view.Width * MarkSize;
        var above = new Vector2(0, mark);
        XElement Mark(string icon, string color, Vector2 center) =>
            Element("g", Filled(color, view.Width * DotRadius / 2), Circle(center, mark / 2), Icon(icon, center, mark * 0.8f));

        // Maps world (x, y) to (x - left, top - y), so the view's top left corner lands on 0 0.
        // The scenery can be used again by a later call, since LINQ to XML copies an element that
        // already has a parent.
        var world = Element("g", [("transform", Invariant($"matrix(1 0 0 -1 {-Units(view.Left)} {Units(view.Top)})"))],
            _scenery,
            Element("g", Filled(Trail, view.Width * DotRadius / 2), trail.Dots.Select(dot => Circle(dot, view.Width * DotRadius))),
            trail.Jumps.Select(jump => Mark("icons/up", JumpMark, jump)),
            trail.Waits.Select(wait => Mark("icons/clock", WaitMark, wait - above * 1.1f)),
            Icon("skins/Mummy/icon", trail.Dots[0] + above / 4, mark * 1.5f));

        var (width, height) = (Units(view.Width), Units(view.Height));
        return Element("svg", [("viewBox", $"0 0 {width} {height}"), ("data-stage", stamp)],
            Element("rect", [("width", width), ("height", height), ("fill", Sky)]), world) + "\n";
    }

    /// <summary>
    /// Inactive sprites pass, but fully transparent ones do not. The player's own sprites are left
    /// out because ToSvg draws an icon at the start of the trail.
    /// </summary>
    static bool IsWorthShowing(SpriteRenderer renderer, StageObjectManager stage) =>
        renderer is { SortingOrder: > BackdropOrder, Color.A: > 0, Sprite: { } sprite }
        && !s_backgrounds.Contains(sprite.Address)
        && !sprite.Address.StartsWith("particles/", StringComparison.Ordinal)
        && !renderer.Transform.IsWithin(stage.PlayerCharacter.Transform);

    static Rect Frame(List<Vector2> dots)
    {
        var box = new Rect(dots.Aggregate(Vector2.Min), dots.Aggregate(Vector2.Max)).Grown(Margin);
        // Widens the box to the fixed aspect without cutting anything off. A box 10 wide and 9
        // high needs 9 * 1.8 = 16.2, so the view is 16.2 by 9; a very small box gets the width of
        // 14.
        float width = Math.Max(SmallestWidth, Math.Max(box.Width, box.Height * Aspect));
        return Rect.FromCenter(box.Center, new(width, width / Aspect));
    }

    static XElement Ground(Tilemap map, string color)
    {
        // Slopes are sorted by row and column like the boxes, so the path does not depend on the
        // order in which the map holds its cells.
        var shapes = BoxesOf(map).Select(box => Polygon(box.Min, new(box.Right, box.Bottom), box.Max, new(box.Left, box.Top)))
            .Concat(map.Cells.Where(cell => !IsBlock(map, cell)).OrderBy(cell => (cell.Y, cell.X)).Select(cell => Slope(map, cell)));
        return Element("path", [("fill", color), ("transform", Matrix(map.Transform.LocalToWorld)), ("d", string.Concat(shapes))]);
    }

    /// <summary>One box for each run of blocks in a row; runs of the same reach in rows above each other share theirs.</summary>
    static List<Rect> BoxesOf(Tilemap map)
    {
        var boxes = new List<Rect>();
        // A run starts at a block with no block to its left.
        var firsts = map.Cells.Where(cell => IsBlock(map, cell) && !IsBlock(map, new(cell.X - 1, cell.Y)));
        foreach (var first in firsts.OrderBy(cell => (cell.Y, cell.X)))
        {
            var last = first;
            while (IsBlock(map, new(last.X + 1, last.Y)))
                last = new(last.X + 1, last.Y);

            var run = new Rect(map.CellRect(first).Min, map.CellRect(last).Max);
            // Rows are taken from the bottom up, so the box a run can rest on is already in the
            // list. Three rows that each span columns 0 to 3 become one box; if the middle one
            // reached column 4, there would be three. The touching edges are compared in whole
            // units, so float noise does not part them.
            int below = boxes.FindIndex(box => box.Left == run.Left && box.Right == run.Right && Units(box.Top) == Units(run.Bottom));
            if (below < 0)
                boxes.Add(run);
            else
                boxes[below] = boxes[below] with { Max = run.Max };
        }
        return boxes;
    }

    /// <summary>
    /// An empty cell has no tile and fails the pattern, which is what ends a run at a gap.
    /// </summary>
    static bool IsBlock(Tilemap map, Vector2Int cell) => map.GetTile(cell) is { Slope: TileSlope.None };

    static string Slope(Tilemap map, Vector2Int cell)
    {
        var box = map.CellRect(cell);
        // The right angle lies under the peak: bottom right for a rising slope, bottom left for
        // any other.
        var peak = map.GetTile(cell)!.Slope == TileSlope.Rising ? box.Max : new(box.Left, box.Top);
        return Polygon(box.Min, new(box.Right, box.Bottom), peak);
    }

    /// <summary>
    /// Corners at 0 0, 64 0 and 64 64 give "M0 0 64 0 64 64Z"; in SVG the pairs after the first are
    /// lines.
    /// </summary>
    static string Polygon(params Vector2[] corners) =>
        $"M{string.Join(' ', corners.Select(corner => Invariant($"{Units(corner.X)} {Units(corner.Y)}")))}Z";

    static XElement Thing(SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite!;
        // A renderer with no size of its own takes the sprite's.
        var size = renderer.Size == Vector2.Zero ? sprite.WorldSize : renderer.Size;
        var repeats = renderer.DrawMode == SpriteDrawMode.Tiled ? renderer.Repeats ?? size / sprite.WorldSize : Vector2.One;
        // Whole pictures only, and at least one each way: 2.4 repeats become 2, each stretched to
        // half the width.
        repeats = Vector2.Max(Vector2.Round(repeats), Vector2.One);

        // Tiles are placed from the pivot, which is the group's origin. With two columns and a
        // pivot of 0.5, their left edges lie at -0.5 and 0 of the width.
        var tiles =
            from column in Enumerable.Range(0, (int)repeats.X)
            from row in Enumerable.Range(0, (int)repeats.Y)
            select Picture(sprite.Address, Rect.FromSize(size * (new Vector2(column, row) / repeats - sprite.Pivot), size / repeats));
        // Something scaled to zero counts as hidden, just like something inactive.
        float opacity = renderer is { IsActiveAndEnabled: true, Transform.WorldScale: { X: not 0, Y: not 0 } } ? 1 : HiddenOpacity;
        var flip = Matrix3x2.CreateScale(renderer.FlipX ? -1 : 1, renderer.FlipY ? -1 : 1);
        // The flip stands first in the product, so it mirrors the sprite about its own pivot
        // before the pose moves it.
        return Element("g", [("transform", Matrix(flip * Unfolded(renderer.Transform))), ("opacity", opacity)], tiles);
    }

    /// <summary>The pose of something that may be hidden by being scaled flat, as it will be once it is out.</summary>
    static Matrix3x2 Unfolded(Transform? transform) => transform is not { LocalScale: var scale }
        ? Matrix3x2.Identity
        : Matrix3x2.CreateScale(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y) * Maths.Rotation(transform.LocalRotation)
            * Matrix3x2.CreateTranslation(transform.LocalPosition) * Unfolded(transform.Parent);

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

    /// <summary>
    /// The six numbers are in the order SVG expects. Only the offsets go through Units, because the
    /// shapes inside are in those units already.
    /// </summary>
    static string Matrix(Matrix3x2 m) =>
        Invariant($"matrix({m.M11:0.##} {m.M12:0.##} {m.M21:0.##} {m.M22:0.##} {Units(m.M31)} {Units(m.M32)})");

    static int Units(float world) => (int)MathF.Round(world * Sprite.PixelsPerUnit);

    /// <summary>
    /// Child elements need the namespace too, or they would be written with an empty xmlns and not
    /// be drawn. Lists passed as content are flattened by XElement.
    /// </summary>
    static XElement Element(string name, (string Name, object Value)[] attributes, params object[] content) =>
        new(s_svg + name, attributes.Select(attribute => new XAttribute(attribute.Name, attribute.Value)), content);
}
