namespace FalseFloor.Services;

/// <summary>Deals out the test ads' pictures in turn, which leaves the game's random source alone.</summary>
public static class TestAdPosters
{
    static int? s_turn;

    /// <summary>A widget of 900 by 660.</summary>
    public static Template Next() => Next("ads/posters");

    internal static Template Next(string folder)
    {
        var pictures = Resources.LoadAll<Template>(folder);
        s_turn = s_turn + 1 ?? WallClock.Now.Minute;
        return pictures[s_turn.Value % pictures.Count];
    }
}
