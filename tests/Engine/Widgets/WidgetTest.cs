namespace FalseFloor.Tests;

/// <summary>A test of widgets on canvases of its own.</summary>
public abstract class WidgetTest : GameTest
{
    protected static string? Focused => Focus.Current?.Name;

    /// <summary>Makes a canvas with these children, given as a YAML list, and lets it settle.</summary>
    protected Canvas Show(string children, int order = 0)
    {
        var canvas = Spawn($"Canvas: {{sortingOrder: {order}}}\nchildren:\n{children}").RequireComponent<Canvas>();
        Driver.Step();
        return canvas;
    }

    protected static T Find<T>(Canvas canvas, string name) where T : class => canvas.Transform.Find(name)!.GameObject.RequireComponent<T>();

    protected static Vector2 Pixel(float x, float y) => Canvas.CanvasToScreen(new(x, y));

    /// <summary>The names of the buttons that are pressed from now on.</summary>
    protected static List<string> RecordPresses()
    {
        var presses = new List<string>();
        Button.AnyPressed += button => presses.Add(button.Name);
        return presses;
    }
}
