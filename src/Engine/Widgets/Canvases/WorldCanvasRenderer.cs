namespace FalseFloor.Engine;

/// <summary>Lets the cameras draw a world-space canvas among the sprites.</summary>
sealed class WorldCanvasRenderer : Renderer
{
    protected override void LateUpdate() => SortingOrder = RequireComponent<Canvas>().SortingOrder;

    protected override void Draw(Painter painter)
    {
        EnterWorldSpace(painter);
        if (GetComponent<Canvas>() is { Enabled: true } canvas)
            CanvasDrawing.Draw(painter, canvas, ringed: null);
    }
}
