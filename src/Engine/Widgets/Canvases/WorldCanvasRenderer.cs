namespace FalseFloor.Engine;

/// <summary>Lets the cameras draw a world-space canvas among the sprites.</summary>
sealed class WorldCanvasRenderer : Renderer
{
    protected override void LateUpdate() => SortingOrder = RequireComponent<Canvas>().SortingOrder;

    /// <summary>A tree of widgets has too much in it to sum up, so a camera that shows one draws every frame.</summary>
    protected override bool AddLook(ref LookHash look) => GameObject.Parts.Canvas is not { Enabled: true };

    protected override void Draw(Painter painter)
    {
        EnterWorldSpace(painter);
        if (GetComponent<Canvas>() is { Enabled: true } canvas)
            CanvasDrawing.Draw(painter, canvas, ringed: null);
    }
}
