/*
 * Turns a named shape into whole-number sides, a label, and the missing side for a given width or
 * height. All of these read Sides, so a new shape needs both an enum member and an arm there.
 */
namespace KestrineGames.KestrineAdsManager.API;

/// <summary>A shape that an immersive ad can be asked for in.</summary>
public sealed class AdAspectRatio(AdAspectRatio.Type type)
{
    public enum Type
    {
        Ratio_6x5 = 0,
        Ratio_1x2 = 1,
        Ratio_1x1 = 2,
        Ratio_32x5 = 3,
        Ratio_16x5 = 4,
        Ratio_364x45 = 5,
        Ratio_4x5 = 6,
        Ratio_97x25 = 7,
        Ratio_19x10 = 8,
        Ratio_39x5 = 10,
        Ratio_32x10 = 11,
    }

    public static IReadOnlyList<Type> Types => Enum.GetValues<Type>();
    public static IReadOnlyList<string> DisplayNames => [.. Types.Select(known => new AdAspectRatio(known).ToString())];

    public float widthRatio => Sides.Width;
    public float heightRatio => Sides.Height;

    /// <summary>
    /// A number that is no member, such as 9, which the enum skips, gives (0, 0).
    /// </summary>
    public (int Width, int Height) Sides => type switch
    {
        Type.Ratio_6x5 => (6, 5),
        Type.Ratio_1x2 => (1, 2),
        Type.Ratio_1x1 => (1, 1),
        Type.Ratio_32x5 => (32, 5),
        Type.Ratio_16x5 => (16, 5),
        Type.Ratio_364x45 => (364, 45),
        Type.Ratio_4x5 => (4, 5),
        Type.Ratio_97x25 => (97, 25),
        Type.Ratio_19x10 => (19, 10),
        Type.Ratio_39x5 => (39, 5),
        Type.Ratio_32x10 => (32, 10),
        _ => (0, 0),
    };

    /// <summary>
    /// For 6:5 and a height of 100 this is 6 * 100 / 5 = 120.
    /// </summary>
    public float GetWidthFromHeight(float height) => widthRatio * height / heightRatio;

    /// <summary>
    /// For 4:5 and a width of 100 this is 5 * 100 / 4 = 125.
    /// </summary>
    public float GetHeightFromWidth(float width) => heightRatio * width / widthRatio;

    public override string ToString() => $"{Sides.Width}:{Sides.Height}";
}
