namespace FalseFloor.Engine;

/// <summary>
/// Draws one canvas: each widget, then its children, skipping what is faded out or masked away. Given the frame's items, it
/// either looks at each graphic instead of drawing it, or draws only the items that the frame asks for.
/// </summary>
readonly struct CanvasDrawing(Painter painter, Selectable? ringed, FrameItems? items = null)
{
    const float DisabledAlpha = 0.45f;

    /// <summary>How far outside its box a graphic may still draw, as outlines and swelling do.</summary>
    const float Overhang = 60;

    /// <summary>
    /// How many pixels a graphic's edge may be off its box on the target: its smoothing, and a copy of it put on whole pixels.
    /// </summary>
    const float EdgePixels = 2;

    /// <summary>The look of a graphic whose widget is turned off.</summary>
    const ulong TurnedOffLook = 0x6F666677696467;

    public static void Draw(Painter painter, Canvas canvas, Selectable? ringed, FrameItems? items = null)
    {
        float alpha = painter.Alpha * GroupEffect.On(canvas.Transform.Parent).Alpha;
        painter.Save();
        new CanvasDrawing(painter, ringed, items).Visit(canvas.Transform, painter.Matrix, alpha, clip: null);
        painter.Restore();
    }

    /// <summary>
    /// The colour of the plain, opaque box that a layer's root fills over the whole target, if it has one. Anything that
    /// could let what lies below show through, or leave a pixel of it uncovered, rules the box out.
    /// </summary>
    public static Color? CoverOf(Canvas layer, in Matrix3x2 canvasToPixels, Vector2Int size)
    {
        const float Tolerance = 0.5f;
        if (layer.Transform is not RectTransform box || !layer.IsActiveAndEnabled)
            return null;

        var widget = layer.GameObject;
        if (widget.GetComponent<Selectable>() is not null || GroupEffect.On(box).Alpha < 1)
            return null;
        if (widget.GetComponent<Image>() is not { Enabled: true, Sprite: null, Texture: null, PreserveAspect: false } image
            || image.Type == ImageType.Filled || image.Color.A < 1)
            return null;

        var toPixels = box.LocalToWorld * canvasToPixels;
        if (toPixels.M12 != 0 || toPixels.M21 != 0)
            return null;
        var onScreen = box.Rect.Transformed(toPixels);
        bool covers = onScreen.Min.X <= Tolerance && onScreen.Min.Y <= Tolerance
            && onScreen.Max.X >= size.X - Tolerance && onScreen.Max.Y >= size.Y - Tolerance;
        return covers ? image.Color : null;
    }

    public void DrawChildren(RectTransform box, in Matrix3x2 toScreen, float alpha, Rect? clip)
    {
        var mask = box.GameObject.Parts.Mask is { Enabled: true } found ? found : null;

        // What is drawn within a mask of a picture is cut out only at the end, so it all counts as one item.
        bool block = mask?.Sprite is not null && items is not null;
        if (block && !items!.BeginBlock())
            return;
        if (mask is not null)
        {
            if (items is { IsLooking: true })
            {
                items.AddSetting(LookOf(mask));
                items.BeginClip(mask.RectTransform.Rect.Transformed(painter.Matrix).Grown(EdgePixels));
            }
            else
            {
                painter.Save();
                mask.Apply(painter);
            }
            clip = box.WorldRect;
        }

        var children = box.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (Canvas.BelongsToParentLayer(child))
                Visit(child, toScreen, alpha, clip);
            else if (items is not null && !child.GameObject.ActiveSelf)
                KeepPlaces(child.GameObject);
        }

        if (mask is not null && items is not { IsLooking: true })
            painter.Restore();
        else if (mask is not null)
            items!.EndClip();
        if (block)
            items!.EndBlock();
    }

    /// <param name="toScreen">From the space of <see cref="Transform.Position"/> to pixels.</param>
    void Visit(Transform node, Matrix3x2 toScreen, float alpha, Rect? clip)
    {
        var widget = node.GameObject;
        var parts = widget.Parts;
        var selectable = parts.Selectable;
        alpha *= OwnAlpha(parts, selectable);
        if (alpha <= 0 || node is not RectTransform box)
            return;

        if (selectable?.Swell is { } swell and not 1)
            toScreen = Matrix3x2.CreateScale(swell, box.WorldRect.Center) * toScreen;

        Enter(box, toScreen, alpha);
        if (clip?.Overlaps(box.WorldRect.Grown(Overhang)) != false)
            DrawGraphics(parts.Graphics, masked: clip is not null);
        if (parts.Still is not { Enabled: true } still)
            DrawChildren(box, toScreen, alpha, clip);
        else if (items is null)
        {
            if (!still.TryDraw(painter))
                DrawChildren(box, toScreen, alpha, clip);
        }
        else if (items.BeginBlock())
        {
            // Its picture shows the same as its children drawn one by one, so they are what it looks like.
            if (items.IsLooking || !still.TryDraw(painter))
                DrawChildren(box, toScreen, alpha, clip);
            items.EndBlock();
        }

        if (selectable is not null && selectable == ringed)
        {
            Enter(box, toScreen, alpha);
            if (items is null)
                FocusRing.Draw(painter, selectable);
            else if (items.IsLooking)
                items.Add(FocusRing.LookOf(painter, selectable), box.Rect.Grown(Overhang).Transformed(painter.Matrix));
            else if (items.Take())
                FocusRing.Draw(painter, selectable);
        }
    }

    static float OwnAlpha(DrawingParts widget, Selectable? selectable) =>
        (widget.Group is { Enabled: true } group ? Maths.Clamp01(group.Alpha) : 1)
        * (selectable is { Interactable: false, Animated: true } ? DisabledAlpha : 1);

    void Enter(RectTransform box, in Matrix3x2 toScreen, float alpha) =>
        (painter.Matrix, painter.Alpha) = (box.LocalToWorld * toScreen, alpha);

    /// <param name="masked">Whether a mask cuts what it draws, so that it may cover less than its box.</param>
    void DrawGraphics(List<Graphic> graphics, bool masked)
    {
        for (int i = 0; i < graphics.Count; i++)
        {
            var graphic = graphics[i];
            if (!graphic.Enabled)
                continue;
            if (items is null)
                graphic.DrawGuarded(painter);
            else if (items.IsLooking)
                Look(graphic, masked);
            else
            {
                for (int piece = 0, pieces = graphic.Pieces; piece < pieces; piece++)
                {
                    if (!items.Take())
                        continue;
                    int depth = painter.Depth;
                    bool clipped = items.ClipToShown(painter);
                    graphic.DrawGuarded(painter, piece);
                    if (clipped)
                        painter.RestoreTo(depth);
                }
            }
        }
    }

    /// <summary>
    /// Stands in, among the frame's items, for each graphic of a widget that is turned off, such as a lamp that blinks by
    /// turning on and off: the frame tells its items apart by their place, and without these every item after the lamp
    /// would seem to change each time it blinks. They show nothing, anywhere.
    /// </summary>
    void KeepPlaces(GameObject widget)
    {
        var graphics = widget.Parts.Graphics;
        for (int i = 0; i < graphics.Count; i++)
        {
            var graphic = graphics[i];
            if (!graphic.Enabled)
                continue;
            for (int piece = 0, pieces = graphic.Pieces; piece < pieces; piece++)
            {
                if (items!.IsLooking)
                    items.Add(TurnedOffLook, new Rect(Vector2.Zero, Vector2.Zero));
                else
                    items.Take();
            }
        }
    }

    void Look(Graphic graphic, bool masked)
    {
        int pieces = graphic.Pieces;
        if (pieces != 1)
        {
            for (int piece = 0; piece < pieces; piece++)
                items!.Add(LookOf(graphic, piece), BoundsOf(graphic.DrawnBoxOf(piece), graphic.Reach, emptyIsNowhere: true));
            return;
        }

        var look = LookOf(graphic, piece: 0);
        items!.Add(look, BoundsOf(graphic.DrawnBox, graphic.Reach, emptyIsNowhere: false));
        var m = painter.Matrix;
        if (look is null || masked || painter.Alpha < 1 || m.M12 != 0 || m.M21 != 0)
            return;
        Covers(graphic.OpaqueBox);
        if (graphic.OpaqueBands is var (wide, tall))
        {
            Covers(wide);
            Covers(tall);
        }
    }

    /// <summary>Tells the items where the graphic just added covers the target with opaque pixels: only upright and unfaded.</summary>
    void Covers(Rect? box)
    {
        if (box is null)
            return;
        var onTarget = box.Value.Transformed(painter.Matrix).Grown(-EdgePixels);
        if (onTarget.Width > 0 && onTarget.Height > 0)
            items!.Covers(onTarget);
    }

    /// <summary>
    /// Where a graphic draws on the target, from the box in its own space and its reach; for a piece that shows nothing, whose
    /// box is empty, nowhere.
    /// </summary>
    Rect BoundsOf(Rect? drawn, float reach, bool emptyIsNowhere)
    {
        if (drawn is not { } box)
            return FrameItems.Anywhere;
        if (emptyIsNowhere && (box.Width <= 0 || box.Height <= 0))
            return new Rect(Vector2.Zero, Vector2.Zero);
        return box.Grown(reach).Transformed(painter.Matrix).Grown(EdgePixels);
    }

    ulong? LookOf(Graphic graphic, int piece)
    {
        var look = new LookHash();
        look.Add(painter.Alpha);
        look.AddIdentity(graphic.GetType());
        try
        {
            graphic.AddPlace(ref look, painter);
            return graphic.AddLook(ref look, piece) ? look.Value : null;
        }
        catch (Exception)
        {
            // Drawing it will report the fault.
            return null;
        }
    }

    ulong LookOf(Mask mask)
    {
        var look = new LookHash();
        look.Add(painter.Matrix);
        look.Add(mask.RectTransform.Rect);
        look.Add(mask.Radius);
        look.TryAdd(mask.Sprite);
        return look.Value;
    }
}
