namespace FalseFloor.Engine;

/// <summary>
/// Counts the times that something was drawn the slow or the rough way while its own copy was on its way: a sprite through a
/// shared size, or a shape by its path, before they have been asked for in enough frames or while the copy is being made. A
/// picture of a frame in which one stood in would differ from the frames that follow, so none is kept.
/// </summary>
static class StandIns
{
    public static int Count { get; private set; }

    public static void Note() => Count++;
}
