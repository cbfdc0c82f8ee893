namespace FalseFloor.Services;

/// <summary>Deals out the test ads' pictures in turn, which leaves the game's random source alone.</summary>
public static class TestAdPosters
{
    static int? s_turn;

    /// <summary>A widget of 900 by 660.</summary>
    public static Template Next() => Next<Template>("ads/posters");

    internal static T Next<T>(string folder) where T : Asset
    {
        var pictures = Resources.LoadAll<T>(folder);
        s_turn = s_turn + 1 ?? WallClock.Now.Minute;
        return pictures[s_turn.Value % pictures.Count];
    }
}
