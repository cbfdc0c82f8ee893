namespace FalseFloor.Tests.Drawing;

/// <summary>Draws nothing, but never looks the same twice, so that every frame is drawn whole.</summary>
sealed class RestlessGraphic : Graphic
{
    int _frames;

    protected override bool AddLook(ref LookHash look)
    {
        look.Add(_frames++);
        return true;
    }

    protected override void Draw(Painter painter) { }
}

/// <summary>Draws nothing, but never looks the same twice, so that the camera draws every frame afresh.</summary>
sealed class RestlessRenderer : Renderer
{
    int _frames;

    protected override bool AddLook(ref LookHash look)
    {
        look.Add(_frames++);
        return true;
    }

    protected override void Draw(Painter painter) { }
}
