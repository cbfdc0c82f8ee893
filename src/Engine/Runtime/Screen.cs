namespace FalseFloor.Engine;

/// <summary>The size of the picture in pixels. Screen points count from its lower left corner.</summary>
public static class Screen
{
    static Rect? s_safeArea;

    public static event Action? Resized;

    public static Vector2Int Size { get; private set; } = new(1280, 720);
    public static int Width => Size.X;
    public static int Height => Size.Y;
    public static float Aspect => (float)Width / Height;

    /// <summary>The part that no notch or rounded corner covers: all of it, unless the host says otherwise after a resize.</summary>
    public static Rect SafeArea
    {
        get => s_safeArea ?? new Rect(default, Size);
        set => s_safeArea = value;
    }

    public static void Resize(Vector2Int size)
    {
        if (size == Size || size.X < 1 || size.Y < 1)
            return;

        Size = size;
        s_safeArea = null;
        Resized.InvokeEach();
    }
}
