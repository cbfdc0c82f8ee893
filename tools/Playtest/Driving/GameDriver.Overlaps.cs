namespace FalseFloor.Playtest;

// Things that touch on a screen: two controls, a small picture and a control, or anything and a tile of a scrolling list. A
// player reads each as a mistake. Boxes are compared in pixels, after the masks above them have cut them.
public sealed partial class GameDriver
{
    // Less than this is an outline meeting an outline, which the eye takes for a gap.
    const float TouchPixels = 1.5f;

    // A fainter picture is a glow or a shadow, which may spill over anything.
    const float SolidAlpha = 0.6f;

    // A picture wider or taller than this share of the screen is ground, a panel or a backdrop that controls stand on.
    const float FigureShareOfScreen = 0.3f;

    // Pictures and a control that fit together in this share of the screen are one piece, such as a tile or an island.
    const float PieceShareOfScreen = 0.4f;

    static IEnumerable<string> FindTouches()
    {
        foreach (var canvas in Canvas.Layers.Where(canvas => !canvas.WorldSpace).ToList())
        {
            var drawn = DrawnGraphics(canvas);
            var controls = ReachableControls(canvas, drawn);
            foreach (string problem in ControlsTouching(controls).Concat(FiguresTouching(controls, drawn)).Concat(TilesCovered(controls, drawn)))
                yield return problem;
        }
    }

    static IEnumerable<string> ControlsTouching(List<DrawnControl> controls)
    {
        for (int i = 0; i < controls.Count; i++)
        {
            for (int j = i + 1; j < controls.Count; j++)
            {
                var (first, second) = (controls[i], controls[j]);
                if (!IsNested(first.Control, second.Control) && first.Parts.Exists(second.Touches) && !Holds(first.Box, second.Box)
                    && !Holds(second.Box, first.Box))
                    yield return $"{first.Control} touches {second.Control}.";
            }
        }
    }

    static IEnumerable<string> FiguresTouching(List<DrawnControl> controls, List<(Graphic Graphic, Rect Box)> drawn)
    {
        var limit = (Vector2)Screen.Size * FigureShareOfScreen;
        var figures = drawn.Where((each, index) => IsSolid(each.Graphic) && OwnerOf(each.Graphic) is null
            && each.Box.Width <= limit.X && each.Box.Height <= limit.Y && !IsCovered(drawn, index)).ToList();
        foreach (var control in controls.Where(each => !IsTile(each.Control)))
        {
            foreach (var (figure, box) in figures)
            {
                if (control.Touches(box) && !Holds(box, control.Box) && !IsOfOnePiece(figure, control.Control, drawn))
                    yield return $"{figure} touches {control.Control}.";
            }
        }
    }

    /// <summary>A tile of a scrolling list is covered by whatever lies over the part of it that shows but belongs elsewhere.</summary>
    static IEnumerable<string> TilesCovered(List<DrawnControl> controls, List<(Graphic Graphic, Rect Box)> drawn)
    {
        foreach (var tile in controls.Where(each => IsTile(each.Control)))
        {
            var view = tile.Control.GetComponentInParent<ScrollView>()!;
            if (DrawnBox(Canvas.Of(view)!, view.RectTransform) is not { } viewBox)
                continue;

            foreach (var (graphic, box) in drawn)
            {
                bool isForeign = !graphic.Transform.IsWithin(view.Content) && !view.Transform.IsWithin(graphic.Transform);
                bool isSeen = IsSolid(graphic) || graphic is Label;
                if (isForeign && isSeen && Touch(box, tile.Box) && !Holds(box, viewBox))
                    yield return $"{graphic} covers the tile {tile.Control}.";
            }
        }
    }

    /// <summary>
    /// A badge, a ribbon or a stand is made with its control, as a tile of a grid or a sign on an island is: the smallest
    /// object that holds both is small on the screen.
    /// </summary>
    static bool IsOfOnePiece(Graphic figure, Selectable control, List<(Graphic Graphic, Rect Box)> drawn)
    {
        var common = figure.Transform.Parent;
        while (common is not null && !control.Transform.IsWithin(common))
            common = common.Parent;
        if (common is null)
            return false;

        var limit = (Vector2)Screen.Size * PieceShareOfScreen;
        return Union(drawn.Where(each => each.Graphic.Transform.IsWithin(common)).Select(each => each.Box)) is { } piece
            && piece.Width <= limit.X && piece.Height <= limit.Y;
    }

    /// <summary>Whether a solid picture drawn later hides it all, as a panel hides what lies under it.</summary>
    static bool IsCovered(List<(Graphic Graphic, Rect Box)> drawn, int index)
    {
        var (graphic, box) = drawn[index];
        for (int later = index + 1; later < drawn.Count; later++)
        {
            var (cover, coverBox) = drawn[later];
            if (IsSolid(cover) && !cover.Transform.IsWithin(graphic.Transform) && Holds(coverBox, box))
                return true;
        }
        return false;
    }

    /// <summary>The pictures of a canvas in the order they are drawn, each with the box in which it shows.</summary>
    static List<(Graphic Graphic, Rect Box)> DrawnGraphics(Canvas canvas) =>
    [
        .. canvas.GetComponentsInChildren<Graphic>()
            .Where(graphic => graphic.IsActiveAndEnabled && Canvas.Of(graphic) == canvas && !IsFadedOut(graphic.Transform))
            .Select(graphic => (Graphic: graphic, Box: DrawnBox(canvas, graphic.RectTransform)))
            .Where(each => each.Box is not null)
            .Select(each => (each.Graphic, each.Box!.Value)),
    ];

    /// <summary>The shown controls that the pointer can reach, except a backdrop that closes a popup when tapped beside it.</summary>
    static List<DrawnControl> ReachableControls(Canvas canvas, List<(Graphic Graphic, Rect Box)> drawn) =>
    [
        .. canvas.GetComponentsInChildren<Selectable>()
            .Where(control => control.IsActiveAndEnabled && Canvas.Of(control) == canvas && !IsFadedOut(control.Transform)
                && OpenPointOf(control) is not null)
            .Select(control => new DrawnControl(control,
                [.. drawn.Where(each => OwnerOf(each.Graphic) == control && IsSolid(each.Graphic)).Select(each => each.Box)]))
            .Where(each => each.Parts.Count > 0 && !Holds(each.Box, new Rect(Vector2.Zero, (Vector2)Screen.Size).Grown(-TouchPixels))),
    ];

    /// <summary>Glows, shines and faint shadows may spill over anything; text is judged by its own overflow.</summary>
    static bool IsSolid(Graphic graphic) => graphic.Alpha >= SolidAlpha && graphic switch
    {
        Shape => true,
        Image { Sprite: { } sprite } => !sprite.Name.Contains("glow", StringComparison.Ordinal)
            && !sprite.Name.Contains("shine", StringComparison.Ordinal),
        Image => true,
        _ => false,
    };

    static bool IsTile(Selectable control) => control.GetComponentInParent<ScrollView>() is { } view && control.Transform.IsWithin(view.Content);

    /// <summary>The working control that a picture is part of. A switched-off one, such as a bar that only shows a value, is a picture.</summary>
    static Selectable? OwnerOf(Graphic graphic)
    {
        for (Transform? node = graphic.Transform; node is not null; node = node.Parent)
        {
            if (node.GameObject.GetComponent<Selectable>() is { IsActiveAndEnabled: true } control)
                return control;
        }
        return null;
    }

    static bool IsNested(Component first, Component second) =>
        first.Transform.IsWithin(second.Transform) || second.Transform.IsWithin(first.Transform);

    /// <summary>The box on the screen in which it can be seen, after the masks above it have cut it; none when it is cut away.</summary>
    static Rect? DrawnBox(Canvas canvas, RectTransform rect)
    {
        var box = rect.WorldRect;
        for (Transform? node = rect; node is not null; node = node.Parent)
        {
            if (node.GameObject.GetComponent<Mask>() is { Enabled: true } mask)
                box = Intersect(box, mask.RectTransform.WorldRect);
        }

        var (low, high) = (canvas.ToScreen(box.Min), canvas.ToScreen(box.Max));
        var onScreen = new Rect(Vector2.Min(low, high), Vector2.Max(low, high));
        return onScreen.Width > TouchPixels && onScreen.Height > TouchPixels ? onScreen : null;
    }

    static Rect Intersect(Rect first, Rect second)
    {
        var min = Vector2.Max(first.Min, second.Min);
        return new(min, Vector2.Max(min, Vector2.Min(first.Max, second.Max)));
    }

    static Rect? Union(IEnumerable<Rect> boxes) =>
        boxes.Aggregate((Rect?)null, (union, box) => union is { } sum ? new(Vector2.Min(sum.Min, box.Min), Vector2.Max(sum.Max, box.Max)) : box);

    static bool Touch(Rect first, Rect second)
    {
        var common = Intersect(first, second);
        return common.Width >= TouchPixels && common.Height >= TouchPixels;
    }

    static bool Holds(Rect outer, Rect inner) => outer.Grown(TouchPixels).Contains(inner.Min) && outer.Grown(TouchPixels).Contains(inner.Max);

    /// <summary>A control with the boxes of the solid pictures that make it up; a round button is not touched at its box's corner.</summary>
    sealed record DrawnControl(Selectable Control, List<Rect> Parts)
    {
        public Rect Box => Union(Parts) ?? default;

        public bool Touches(Rect other) => Parts.Exists(part => Touch(part, other));
    }
}
