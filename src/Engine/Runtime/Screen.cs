namespace FalseFloor.Engine;

/// <summary>The size of the picture in pixels. Screen points count from its lower left corner.</summary>
public static class Screen
{
    public static event Action? Resized;

    public static Vector2Int Size { get; private set; } = new(1280, 720);
    public static int Width => Size.X;
    public static int Height => Size.Y;
    public static float Aspect => (float)Width / Height;

    public static void Resize(Vector2Int size)
    {
        if (size == Size || size.X < 1 || size.Y < 1)
            return;

        Size = size;
        Resized.InvokeEach();
    }
}
